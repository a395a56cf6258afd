using Skirmish.Platform.Animation;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat.Weapons;

/// <summary>
/// The clips of one weapon by the name its designer data uses: the kit's draw, shoot and reload,
/// and the weapon's own (the M4A1's unsilenced set and silencer clips, the pistol pair's six fire
/// clips), made on first use with the length of the clip they stand in for.
/// </summary>
public sealed class WeaponClips : Component
{
    public const string Draw = "draw";
    public const string Shoot = "shoot";
    public const string Reload = "reload";
    public const string DrawUnsilenced = "draw_unsil";
    public const string ShootUnsilenced = "shoot_unsil";
    public const string ReloadUnsilenced = "reload_unsil";
    public const string AddSilencer = "add_silencer";
    public const string DetachSilencer = "detach_silencer";
    public const string LeftShoot = "leftShoot";
    public const string RightShoot = "rightShoot";
    public const string LeftSecondLastShoot = "leftSecondLastShoot";
    public const string RightSecondLastShoot = "rightSecondLastShoot";
    public const string LeftLastShoot = "leftLastShoot";
    public const string RightLastShoot = "rightLastShoot";

    static readonly string[] roles =
    [
        Draw, Shoot, Reload, DrawUnsilenced, ShootUnsilenced, ReloadUnsilenced, AddSilencer, DetachSilencer,
        LeftShoot, RightShoot, LeftSecondLastShoot, RightSecondLastShoot, LeftLastShoot, RightLastShoot,
    ];

    readonly Dictionary<string, AnimationClipDef> clips = new(StringComparer.Ordinal);

    /// <summary>Seconds of the clips that put the silencer on and take it off.</summary>
    public float silencerClipLength { get; set; } = 1.1f;

    public static bool IsRole(string role) => roles.Contains(role, StringComparer.Ordinal);

    /// <summary>The clip of that name; the kit's own for draw, shoot and reload as the weapon was built.</summary>
    public AnimationClipDef? Get(string role)
    {
        if (clips.TryGetValue(role, out var clip)) return clip;
        if (GetComponent<Weapon>() is not { } weapon || !IsRole(role)) return null;
        clip = role switch
        {
            Draw => weapon.wieldClip,
            Shoot => weapon.shooter?.fireClip,
            Reload => weapon.reloader?.reloadClip,
            DrawUnsilenced => Copy(weapon, Get(Draw), role),
            ReloadUnsilenced => Copy(weapon, Get(Reload), role),
            AddSilencer or DetachSilencer => new AnimationClipDef($"{weapon.tuning.model}_{role}", silencerClipLength),
            _ => Copy(weapon, Get(Shoot), role),
        };
        if (clip is not null) clips[role] = clip;
        return clip;
    }

    static AnimationClipDef? Copy(Weapon weapon, AnimationClipDef? like, string role) =>
        like is null ? null : new AnimationClipDef($"{weapon.tuning.model}_{role}", like.Length);
}
