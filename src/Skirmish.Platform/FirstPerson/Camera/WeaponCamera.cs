using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.FirstPerson;

/// <summary>
/// Marks the camera that draws the weapon in hand over the world, from the same eye but with its
/// own fixed field of view, so the weapon never sinks into a wall and a zoom does not enlarge it.
/// Its camera sees only the <see cref="Layers.WeaponView"/> layer; the world camera sees all the
/// others. Switching its camera off hides the weapon (a sniper scope does).
/// </summary>
public sealed class WeaponCamera : Component
{
    public Camera? view => GetComponent<Camera>();

    /// <summary>Whether the weapon is drawn now.</summary>
    public bool isShowing => view is { } c && c.isActiveAndEnabled;
}
