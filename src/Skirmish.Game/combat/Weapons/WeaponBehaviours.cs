using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat.Weapons;

/// <summary>
/// Gives the player's weapons their own behaviour as the player is built: every weapon its
/// handling sounds, muzzle flash and reload lock-out; the heavy ones their kick; the sniper
/// rifle its zoom hooks; the M4A1 its silencer, the pair of pistols their hands and the grenade
/// its throw; then each clip gets the calls the behaviour table gives it.
/// </summary>
public static class WeaponBehaviours
{
    /// <summary>The call of a heavy weapon's fire clip that shakes the view.</summary>
    public const string ShakeCall = nameof(QN_CameraShake.ShakeCamera);
    /// <summary>The handling sounds' calls begin so.</summary>
    public const string SoundCallPrefix = "Play_";

    public static void Attach(WeaponHandler handler)
    {
        var table = WeaponBehaviourTable.Current;
        foreach (var weapon in handler.Weapons) Attach(weapon, table);
    }

    static void Attach(Weapon weapon, WeaponBehaviourTable table)
    {
        var go = weapon.gameObject;
        var clips = go.AddComponent<WeaponClips>();
        clips.silencerClipLength = table.silencer.silencerClipLength;
        // Every clip the weapon has is made now, before it first plays, so its calls can be added.
        foreach (var role in new[] { WeaponClips.Draw, WeaponClips.Shoot, WeaponClips.Reload }) clips.Get(role);
        go.AddComponent<QN_WeaponSound>().LoadClips();
        if (weapon.reloader is not null) go.AddComponent<QN_SetReloadTime>();
        ReplaceMuzzleFlash(weapon, table.muzzleFlashFadeSpeed);
        var model = go.GetComponent<WeaponViewMotion>()?.model;
        var behaviour = table.Find(weapon.name);

        if (behaviour is { heavy: true })
        {
            go.AddComponent<QN_CameraShake>().shake = table.heavyShake;
            clips.Get(WeaponClips.Shoot)?.AddEventAtFraction(0f, ShakeCall);
        }
        if (weapon.tuning.sniper) go.AddComponent<QN_SniperGunSet>();
        if (weapon.name == table.silencer.weapon) AddSilencer(weapon, clips, table.silencer);
        if (weapon.name == table.doubleDeagle && model is not null) AddHands(weapon, clips, model);
        if (weapon.name == table.grenade.weapon) AddGrenade(weapon, model, table.grenade);

        foreach (var e in behaviour?.events ?? [])
            clips.Get(e.clip)?.AddEventAtFraction(e.at, e.call);
        QuietKitSounds(weapon, behaviour);
    }

    // A weapon whose clips play its handling sounds does without the kit's single reload, draw or throw sound.
    static void QuietKitSounds(Weapon weapon, WeaponBehaviour? behaviour)
    {
        static bool Sounds(WeaponClipEvent e) => e.call.StartsWith(SoundCallPrefix, StringComparison.Ordinal);
        var events = behaviour?.events ?? [];
        if (weapon.reloader is { } reloader && events.Any(e => Sounds(e) && e.clip.StartsWith(WeaponClips.Reload, StringComparison.Ordinal)))
            reloader.reloadSound = null;
        if (events.Any(e => Sounds(e) && e.clip.StartsWith(WeaponClips.Draw, StringComparison.Ordinal))) weapon.wieldSound = null;
        // A thrown weapon's shot is the throw, and its clip makes the throw's sound.
        if (weapon.tuning.projectile == ProjectileKind.None && weapon.shooter is { } shooter && events.Any(e => Sounds(e) && e.clip == WeaponClips.Shoot))
            shooter.fireSound = null;
    }

    // The player's guns show the game's flash in place of the kit's own.
    static void ReplaceMuzzleFlash(Weapon weapon, float fadeSpeed)
    {
        if (weapon.shooter?.muzzle is not { } muzzle) return;
        foreach (var kitFlash in muzzle.GetComponentsInChildren<MuzzleFlash>(includeInactive: true))
        {
            var flashObject = kitFlash.gameObject;
            EngineObject.DestroyImmediate(kitFlash);
            flashObject.AddComponent<QN_MuzzleFlash>().fadeSpeed = fadeSpeed;
        }
    }

    static void AddSilencer(Weapon weapon, WeaponClips clips, SilencerSettings s)
    {
        var set = weapon.gameObject.AddComponent<QN_M4A1Set>();
        set.weapon = weapon;
        set.shooter = weapon.shooter;
        set.reloader = weapon.reloader;
        set.reload = clips.Get(WeaponClips.Reload);
        set.shoot = clips.Get(WeaponClips.Shoot);
        set.draw = clips.Get(WeaponClips.Draw);
        set.reload_unsil = clips.Get(WeaponClips.ReloadUnsilenced);
        set.shoot_unsil = clips.Get(WeaponClips.ShootUnsilenced);
        set.draw_unsil = clips.Get(WeaponClips.DrawUnsilenced);
        set.add_silencer = clips.Get(WeaponClips.AddSilencer);
        set.detach_silencer = clips.Get(WeaponClips.DetachSilencer);
        set.m4a1_shoot = Boot.GameSounds.Get(s.silencedFireSound);
        set.m4a1_unsil_shoot = Boot.GameSounds.Get(s.unsilencedFireSound);
        set.legacyAnimation = weapon.clipPlayer;
    }

    static void AddHands(Weapon weapon, WeaponClips clips, WeaponModel model)
    {
        var hands = weapon.gameObject.AddComponent<DoubleDeagleSetting>();
        hands.leftShoot = clips.Get(WeaponClips.LeftShoot);
        hands.rightShoot = clips.Get(WeaponClips.RightShoot);
        hands.leftSecondLastShoot = clips.Get(WeaponClips.LeftSecondLastShoot);
        hands.rightSecondLastShoot = clips.Get(WeaponClips.RightSecondLastShoot);
        hands.leftLastShoot = clips.Get(WeaponClips.LeftLastShoot);
        hands.rightLastShoot = clips.Get(WeaponClips.RightLastShoot);
        hands.muzzleLeftPoint = model.muzzleLeftPoint;
        hands.muzzleRightPoint = model.muzzleRightPoint;
        hands.shellLeftPoint = model.shellLeftPoint;
        hands.shellRightPoint = model.shellRightPoint;
        hands.Muzzle = weapon.shooter?.muzzle;
        hands.Shell = weapon.shooter?.shellPoint;
        hands.UseLeftHand();
    }

    static void AddGrenade(Weapon weapon, WeaponModel? model, GrenadeSettings s)
    {
        var set = weapon.gameObject.AddComponent<QN_GrenadeSet>();
        set.grenade = model?.heldItem?.gameObject;
        set.grenade_Point = model?.muzzle;
        set.grenade_Explosion = Skirmish.Platform.Engine.Current.Templates.Get(WeaponTemplates.ThrownGrenadeName);
        set.fireLock = s.fireLock;
    }
}
