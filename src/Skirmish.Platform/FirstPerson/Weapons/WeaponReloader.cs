using Skirmish.Platform.Animation;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.FirstPerson;

/// <summary>
/// The reload of the weapon it sits on: while the player's Reload activity runs for
/// <see cref="reloadDuration"/> seconds the reload clip plays, and when it ends reserve cartridges
/// move into the bank up to its capacity and <see cref="Reloaded"/> is raised. A reload cut short (a weapon
/// switch, death) moves nothing.
/// </summary>
public sealed class WeaponReloader : Component
{
    AnimationClipDef? reload;

    public AnimationClipDef? reloadClip
    {
        get => reload;
        set { reload = value; GetComponent<Weapon>()?.Remember(value, WeaponMotionKind.Reload); }
    }

    public AudioClip? reloadSound { get; set; }
    public float reloadDuration { get; set; } = 2f;

    /// <summary>After a reload ran its full time and the cartridges moved (a reload cut short raises nothing).</summary>
    public event Action<WeaponReloader>? Reloaded;

    internal void End() => Reloaded?.Invoke(this);

    internal void Begin(Weapon weapon)
    {
        weapon.PlayClip(reloadClip);
        FirstPersonKit.Of(gameObject.engine).Play2D(reloadSound);
    }
}
