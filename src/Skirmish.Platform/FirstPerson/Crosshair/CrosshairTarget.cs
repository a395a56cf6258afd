using Skirmish.Platform.Objects;

namespace Skirmish.Platform.FirstPerson;

/// <summary>
/// Marks something the crosshair tracks when it is under it: on the object whose colliders lie on
/// the crosshair's enemy layers (or above them). A friendly target turns the crosshair to the team
/// colour and gets no aim assist; a dead one is ignored.
/// Parts below it (the head, the legs) lead to it.
/// </summary>
public sealed class CrosshairTarget : Component
{
    /// <summary>The point the crosshair tracks and looks for a clear line to (a chest); its own object when not set.</summary>
    public Transform? target { get; set; }
    public bool isFriendly { get; set; }
    /// <summary>Whether the target still counts (health left); none means always.</summary>
    public Func<bool>? isAlive { get; set; }

    public bool IsLive => isActiveAndEnabled && (isAlive?.Invoke() ?? true);
}
