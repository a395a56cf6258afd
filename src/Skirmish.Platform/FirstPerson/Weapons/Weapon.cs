using Skirmish.Platform.Animation;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.FirstPerson;

/// <summary>What a weapon's clip shows: drawing it, a shot, a reload.</summary>
public enum WeaponMotionKind { None, Wield, Fire, Reload }

/// <summary>
/// A weapon the player can hold, a child of the weapon camera named as the game wields it
/// ("02AK47"). It loads from the bank of <see cref="bankType"/> given under <see cref="itemId"/>.
/// Its object is active only while it is in hand. Its draw, fire and reload clips play on its
/// clip player, whose events reach the weapon's components by name (the game's sound and
/// behaviour hooks); the clips can be swapped at any time (a silencer changes all three).
/// </summary>
public sealed class Weapon : Component
{
    readonly Dictionary<AnimationClipDef, WeaponMotionKind> clipKinds = [];
    AnimationClipDef? wield;
    SimpleAnimation? player;

    public WeaponTuning tuning { get; set; } = new();
    public UnitBankType? bankType { get; set; }
    public int itemId { get; set; }

    /// <summary>The clip played when the weapon is drawn; its length need not match the wield time.</summary>
    public AnimationClipDef? wieldClip
    {
        get => wield;
        set { wield = value; Remember(value, WeaponMotionKind.Wield); }
    }

    public AudioClip? wieldSound { get; set; }

    public WeaponShooter? shooter => GetComponent<WeaponShooter>();
    public WeaponReloader? reloader => GetComponent<WeaponReloader>();

    /// <summary>The clip player of the weapon's draw, fire and reload.</summary>
    public SimpleAnimation clipPlayer
    {
        get
        {
            if (player is not null && player.IsAlive) return player;
            player = GetComponent<SimpleAnimation>() ?? gameObject.AddComponent<SimpleAnimation>();
            player.playAutomatically = false;
            return player;
        }
    }

    /// <summary>Whether it is the weapon in the player's hand.</summary>
    public bool isWielded => gameObject.activeInHierarchy;

    /// <summary>Plays a clip from its start (a shot restarts the fire clip).</summary>
    public void PlayClip(AnimationClipDef? clip)
    {
        if (clip is null || !gameObject.activeInHierarchy) return;
        var p = clipPlayer;
        if (p[clip.Name] is not { } state || state.clip != clip) p.AddClip(clip, clip.Name);
        p.Stop(clip.Name);
        p.Play(clip.Name);
    }

    /// <summary>The motion now playing and how far through it is (0 to 1).</summary>
    public (WeaponMotionKind kind, float progress, AnimationClipDef? clip) CurrentMotion()
    {
        if (player is null || !player.IsAlive) return (WeaponMotionKind.None, 0f, null);
        foreach (var s in player.States)
        {
            if (!s.enabled) continue;
            var kind = clipKinds.TryGetValue(s.clip, out var k) ? k : WeaponMotionKind.None;
            return (kind, Math.Clamp(s.normalizedTime, 0f, 1f), s.clip);
        }
        return (WeaponMotionKind.None, 0f, null);
    }

    internal void Remember(AnimationClipDef? clip, WeaponMotionKind kind)
    {
        if (clip is not null) clipKinds[clip] = kind;
    }

    /// <summary>Clips for a weapon made from its tuning: draw, fire (with a throw event for thrown weapons) and reload.</summary>
    public static (AnimationClipDef wield, AnimationClipDef fire, AnimationClipDef reload) MakeClips(WeaponTuning tuning)
    {
        var baseName = tuning.model.ToString();
        var wield = new AnimationClipDef(baseName + "_draw", MathF.Max(tuning.wieldTime, 0.05f));
        var fireLength = tuning.projectile == ProjectileKind.None ? MathF.Max(tuning.fireInterval, 0.6f) : Math.Clamp(tuning.fireInterval, 0.08f, 0.45f);
        var fire = new AnimationClipDef(baseName + "_shoot", fireLength);
        if (tuning.projectile == ProjectileKind.None) fire.AddEventAtFraction(0.45f, ThrowEvent);
        var reload = new AnimationClipDef(baseName + "_reload", MathF.Max(tuning.reloadTime, 0.05f));
        return (wield, fire, reload);
    }

    /// <summary>The event of a thrown weapon's fire clip at the moment of release; the game's grenade answers it.</summary>
    public const string ThrowEvent = "OnThrowNow";
}
