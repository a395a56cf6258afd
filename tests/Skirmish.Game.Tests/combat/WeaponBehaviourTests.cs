/*
 * Plays the weapons' special behaviour in a combat arena: grenades, paired pistols, the silencer,
 * the sniper scope, handling sounds, flashes and hit effects. Most tests draw a weapon through
 * `Give` or `Draw`, act through the player's own fire and reload calls, then step the clock and
 * check state, sounds or pools. `HudButton` must register a button with the level controller
 * before the weapon that uses it is drawn. Many checks sit just before and just after a moment in
 * time, so changing a duration moves them too. The content test stands apart and only loads a
 * table from a temporary folder.
 */
using System.Numerics;
using Skirmish.Game.Combat.Bullets;
using Skirmish.Game.Combat.Weapons;
using Skirmish.Game.Kit;
using Skirmish.Platform;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Combat;

[Collection(GameCollection.Name)]
public class WeaponBehaviourTests
{
    const string Grenade = "11Grenade";
    const string M4A1 = "03M4A1";
    const string AWP = "10AWP";
    const string Pair = "01DoubleDeagle";

    [Fact]
    public void A_thrown_grenade_costs_one_never_below_none_locks_the_fire_control_for_the_throw_and_after_its_fuse_blasts_and_goes_back_to_its_pool()
    {
        using var arena = CombatArena.Start();
        var game = arena.Run.Game;
        // Registered before the grenade is drawn, because the draw works on the controller's fire
        // button.
        var fireBtn = HudButton(arena, "fireBtn");
        SetGrenadeCount(2);

        new GameObject("grenadeBtn").AddComponent<SetGrenadeBtn>().OnSetGrenade();
        var grenade = Draw(arena, Grenade);
        var held = grenade.GetComponent<QN_GrenadeSet>()!.grenade!;
        Assert.True(held.activeSelf);
        // `HudButton` adds only an image and a button, so this component was put on the fire
        // button while the grenade was being chosen and drawn.
        var fire = fireBtn.GetComponent<QN_GrenadeFireBtnSet>()!;
        Assert.True(fire.isActiveAndEnabled && fire.touchAreaEnabled);

        Assert.True(arena.Player.TryFire());
        var firedAt = game.Engine.Clock.Time;
        // Advances to a moment counted from the shot and not from now, so the frames used up by
        // `RunUntil` do not shift the later checks. The offsets must rise from call to call.
        void AdvanceTo(double sinceFire) => game.Advance((float)(firedAt + sinceFire - game.Engine.Clock.Time));
        Assert.False(fire.touchAreaEnabled);
        Assert.False(fireBtn.GetComponent<Image>()!.raycastTarget);
        // The count drops when the grenade leaves the hand, not when fire is pressed, so the test
        // waits for it.
        game.RunUntil(() => GetGrenadeCount() == 1, 2f, "the grenade leaving the hand");
        Assert.False(held.activeSelf);
        // The two clip names differ only in case: the first must play once and the second not at
        // all.
        Assert.Single(game.Audio.PlaysOf("grenade_throw"));
        Assert.Empty(game.Audio.PlaysOf("Grenade_Throw"));
        // Pooled grenades that are idle are inactive, so the filter leaves the one in flight;
        // `Single` also fails if there were two.
        var thrown = EngineObject.FindObjectsOfType<QN_GrenadeThrow>().Single(g => g.gameObject.activeInHierarchy);
        var from = thrown.transform.position;

        // Thrown by hand: metres a second, not a bullet's speed.
        game.Advance(0.5f);
        // Half a second of flight over 4 to 12 m means a mean speed of 8 to 24 m/s.
        Assert.InRange(Vector3.Distance(from, thrown.transform.position), 4f, 12f);
        AdvanceTo(grenade.shooter!.fireClip!.Length + 0.05);
        // One of the two grenades is left, so the hand shows it again once the throw clip has
        // ended.
        Assert.True(held.activeSelf);
        AdvanceTo(2.85);
        // The fire control is still locked at 2.85 s and free at 2.95 s, which pins the unlocking
        // to that tenth of a second after the shot.
        Assert.False(fire.touchAreaEnabled);
        AdvanceTo(2.95);
        Assert.True(fire.touchAreaEnabled);

        game.RunUntil(() => !thrown.gameObject.activeSelf, 1f, "the fuse burning out");
        var blast = EngineObject.FindObjectsOfType<QN_Explosion>().Single(e => e.gameObject.activeInHierarchy);
        // Only the start of the name is compared, which allows for a suffix on the spawned copy.
        Assert.StartsWith(CombatTemplates.GrenadeExplosionName, blast.name);
        // The thrown grenade must be back in the pool and not destroyed, hence both the alive
        // check and the idle count.
        Assert.True(thrown.IsAlive && QN_PoolManager.Instance!.IdleCount(WeaponTemplates.ThrownGrenadeName) >= 1);

        // The last grenade leaves 0, a release with none left stores 0 again, and the hand is empty the next time it is drawn.
        grenade.GetComponent<QN_GrenadeSet>()!.OnThrowNow();
        Assert.Equal(0, GetGrenadeCount());
        grenade.GetComponent<QN_GrenadeSet>()!.OnThrowNow();
        Assert.Equal(0, GetGrenadeCount());
        // Switching the object off and on stands in for putting the grenade away and drawing it
        // again; the hand looks at the count when it is enabled.
        grenade.gameObject.SetActive(false);
        grenade.gameObject.SetActive(true);
        Assert.False(held.activeSelf);
    }

    /// <summary>
    /// Each row gives the cartridges loaded, the clip just fired, the clip expected next and the
    /// hand that holds the muzzle. With 2 loaded after `LeftShoot`, the right hand takes its
    /// second-last clip; with 1 loaded after that kind of clip on the left, the right takes its
    /// last. In the final two rows the clip stays as it was and the points are on the left hand,
    /// even for `RightShoot` with 0 loaded.
    /// </summary>
    [Theory]
    [InlineData(3, WeaponClips.LeftShoot, WeaponClips.RightShoot, "right")]
    [InlineData(3, WeaponClips.RightLastShoot, WeaponClips.LeftShoot, "left")]
    [InlineData(2, WeaponClips.LeftShoot, WeaponClips.RightSecondLastShoot, "right")]
    [InlineData(2, WeaponClips.RightShoot, WeaponClips.LeftSecondLastShoot, "left")]
    [InlineData(1, WeaponClips.LeftSecondLastShoot, WeaponClips.RightLastShoot, "right")]
    [InlineData(1, WeaponClips.RightSecondLastShoot, WeaponClips.LeftLastShoot, "left")]
    [InlineData(2, WeaponClips.LeftSecondLastShoot, WeaponClips.LeftSecondLastShoot, "left")]
    [InlineData(0, WeaponClips.RightShoot, WeaponClips.RightShoot, "left")]
    public void The_pair_of_pistols_fires_hand_after_hand_with_the_last_two_cartridges_their_own(int loaded, string clip, string next, string side)
    {
        using var arena = CombatArena.Start();
        var pair = Give(arena, Pair, loaded);
        var hands = pair.GetComponent<DoubleDeagleSetting>()!;
        var clips = pair.GetComponent<WeaponClips>()!;
        // Setting the clip by hand puts the pair in the middle of its sequence without firing;
        // `UpdateShootAni` chooses from this clip and the loaded count.
        pair.shooter!.fireClip = clips.Get(clip);

        hands.UpdateShootAni();

        // Takes what follows the first underscore of the clip's full name; the limit of 2 keeps
        // any later underscores in the part compared.
        Assert.Equal(next, pair.shooter.fireClip!.Name.Split('_', 2)[1]);
        var (muzzlePoint, shellPoint) = side == "left" ? (hands.muzzleLeftPoint, hands.shellLeftPoint) : (hands.muzzleRightPoint, hands.shellRightPoint);
        // The muzzle and shell points move from hand to hand by changing parent, and the zero
        // offset shows that the muzzle sits exactly on its new point.
        Assert.Same(muzzlePoint, hands.Muzzle!.parent);
        Assert.Same(shellPoint, hands.Shell!.parent);
        Assert.Equal(Vector3.Zero, hands.Muzzle.localPosition);
    }

    [Fact]
    public void The_silencer_button_swaps_the_M4A1s_clips_and_shot_and_is_stored_for_the_process_but_not_while_the_layout_is_edited()
    {
        using var arena = CombatArena.Start();
        var button = HudButton(arena, "m4a1SilencerBtn");
        // Hidden first, so finding it active afterwards proves that drawing the M4A1 shows it.
        button.gameObject.SetActive(false);
        var m4 = Give(arena, M4A1, 30);
        var clips = m4.GetComponent<WeaponClips>()!;
        Assert.True(button.gameObject.activeSelf && currentGunIsM4A1);
        // The three clips and the shot sound have to change together, so every step checks all
        // four. The plain clip names belong to the silenced gun.
        void AssertSet(bool silenced)
        {
            Assert.Same(clips.Get(silenced ? WeaponClips.Reload : WeaponClips.ReloadUnsilenced), m4.reloader!.reloadClip);
            Assert.Same(clips.Get(silenced ? WeaponClips.Shoot : WeaponClips.ShootUnsilenced), m4.shooter!.fireClip);
            Assert.Same(clips.Get(silenced ? WeaponClips.Draw : WeaponClips.DrawUnsilenced), m4.wieldClip);
            Assert.Equal(silenced ? "Shot_Silenced" : "Shot_Rifle", m4.shooter.fireSound!.name);
        }
        AssertSet(silenced: false);

        // While the layout is being edited a press on the button only selects it for the editor,
        // so neither the flag nor the clips may change.
        isInCustomBtn = true;
        button.onClick.Invoke();
        Assert.False(hasSliencer_b);
        AssertSet(silenced: false);

        isInCustomBtn = false;
        // Counts earlier plays so that the wait below is met only by a sound from this press.
        var screwed = arena.Run.Game.Audio.PlaysOf("m4a1_silencer_on").Count();
        button.onClick.Invoke();
        Assert.True(hasSliencer_b);
        AssertSet(silenced: true);
        // The sound comes while the silencer is being screwed on, after the clips have already
        // been swapped, so it gets up to a second.
        arena.Run.Game.RunUntil(() => arena.Run.Game.Audio.PlaysOf("m4a1_silencer_on").Count() > screwed, 1f, "the silencer screwed on");

        button.onClick.Invoke();
        Assert.False(hasSliencer_b);
        AssertSet(silenced: false);

        Draw(arena, "01Deagle");
        // The combined condition must be false, so both the button and the M4A1 flag have to be
        // off once another gun is drawn.
        Assert.False(button.gameObject.activeSelf || currentGunIsM4A1);
    }

    // A shot of the sniper rifle and then a reload, with the zoom state as given.
    [Theory]
    [InlineData(true, false, true, true, "quit disable enter enable disable enter enable")]
    [InlineData(true, false, false, true, "quit disable enable disable enter enable")]
    [InlineData(true, false, true, false, "quit disable enter enable disable enable")]
    [InlineData(false, true, true, true, "quit disable enable disable enable")]
    [InlineData(false, false, true, true, "disable enable disable enable")]
    public void The_sniper_rifle_leaves_the_scope_on_a_shot_and_comes_back_after_the_shot_and_the_reload_only_when_asked(
        bool zoomButtonOn, bool inScope, bool afterShoot, bool afterReload, string expected)
    {
        // In the first row the shot gives "quit disable", the return "enter enable", the reload
        // "disable" and its end "enter enable". "quit" appears when either zoom state is on;
        // "enter" needs the zoom button state and the flag for that return.
        using var arena = CombatArena.Start();
        var awp = Give(arena, AWP, 5);
        // Spare cartridges are needed for the reload further down to start.
        arena.Player.Inventory!.TryGiveUnits(awp.bankType!.unitType, 10);
        // The recorder replaces the real view after the rifle is drawn, so calls made during the
        // draw are not in the log.
        var zoom = new RecordingZoom { afterShootReturnToZoomView = afterShoot, afterReloadReturnToZoomView = afterReload };
        awp.GetComponent<QN_SniperGunSet>()!.zoomView = zoom;
        IsInZoomCamera = zoomButtonOn;
        IsInZoomUi = inScope;

        Assert.True(arena.Player.TryFire());
        // Long enough for the return after the shot to finish, so its calls come before those of
        // the reload.
        arena.Run.Game.Advance(1.5f);
        Assert.True(arena.Player.Reload.TryStart());
        arena.Run.Game.RunUntil(() => !arena.Player.Reload.active, awp.reloader!.reloadDuration + 1f, "the reload");
        // A little time after the reload ends lets the calls that bring the scope back arrive.
        arena.Run.Game.Advance(0.2f);

        Assert.Equal(expected, string.Join(" ", zoom.calls));
    }

    [Fact]
    public void A_reload_plays_the_weapons_own_handling_sounds_in_turn_and_only_the_heavy_weapons_kick_the_view()
    {
        using var arena = CombatArena.Start();
        var audio = arena.Run.Game.Audio;
        var ak = Give(arena, "02AK47", 10);
        arena.Player.Inventory!.TryGiveUnits(ak.bankType!.unitType, 30);
        Assert.Null(ak.GetComponent<QN_CameraShake>());
        string[] handling = ["ak47_clipout", "ak47_clipin", "ak47_boltpull"];
        // Marks where the log stands now, so sounds from drawing the gun are not counted.
        var before = audio.Plays.Count;

        Assert.True(arena.Player.Reload.TryStart());
        arena.Run.Game.Advance(ak.reloader!.reloadDuration + 0.2f);

        var heard = audio.Plays.Skip(before).Select(p => p.Clip.name).ToList();
        // Other sounds are filtered out, and the rest must match in order, each played once: clip
        // out, clip in, bolt pull.
        Assert.Equal(handling, heard.Where(handling.Contains));
        Assert.DoesNotContain("Reload", heard);

        var awp = Give(arena, AWP, 5);
        Assert.True(arena.Player.TryFire());
        arena.Run.Game.Frame();
        // One shot gives one shake, against the AK47 above, which has no shake component at all.
        Assert.Equal(1, awp.GetComponent<QN_CameraShake>()!.shakes);
    }

    [Fact]
    public void A_shot_lights_the_guns_own_flash_which_fades_a_share_each_frame_and_goes_out()
    {
        using var arena = CombatArena.Start();
        var deagle = Draw(arena, "01Deagle");
        // The kit's own flash must be absent, even among inactive children, so that the gun does
        // not light two flashes.
        Assert.Empty(deagle.GetComponentsInChildren<MuzzleFlash>(includeInactive: true));
        var flash = deagle.GetComponentInChildren<QN_MuzzleFlash>(includeInactive: true)!;
        Assert.False(flash.isShowing);

        Assert.True(arena.Player.TryFire());
        Assert.True(flash.isShowing);
        Assert.Equal(QN_MuzzleFlash.ShowAlpha, flash.alpha);
        arena.Run.Game.Frame();
        // The first frame takes 0.075 off the starting alpha; the last argument is a tolerance
        // here, not a number of decimals.
        Assert.Equal(QN_MuzzleFlash.ShowAlpha - 0.075f, flash.alpha, 0.002f);
        arena.Run.Game.Advance(0.2f);
        Assert.False(flash.isShowing);
        // The alpha must end at exactly 0, not merely close to it, since a fade by shares alone
        // would never get there.
        Assert.Equal(0f, flash.alpha);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void A_bullets_hit_effect_sounds_unless_the_sound_is_off_and_goes_back_to_its_pool_after_its_life_time(float volume, bool sounds)
    {
        using var arena = CombatArena.Start();
        // The volume is set before the spawn because the effect decides then whether to play a
        // sound.
        MySoundUtility.SoundVolume = volume;
        var template = Engine.Current.Templates.Get(WeaponTemplates.HitEffectPrefix + "Concrete");

        var hit = PooledObjects.Spawn(template, CombatArena.Centre, Quaternion.Identity).GetComponent<HitEffect>()!;

        Assert.Equal(sounds, hit.lastSound is not null);
        // One check comes 0.1 s before the end of the life time and one 0.1 s after it, when the
        // object must be idle in its pool.
        arena.Run.Game.Advance(hit.m_HitEffectLifeTime - 0.1f);
        Assert.True(hit.gameObject.activeSelf);
        arena.Run.Game.Advance(0.2f);
        Assert.True(arena.Run.IsIdleInPool(hit.gameObject));
    }

    [Fact]
    public void A_bullet_on_a_wall_shows_its_hit_effect_and_hole_but_nothing_once_the_player_is_dead()
    {
        using var arena = CombatArena.Start();
        var wallAt = CombatArena.Centre + new Vector3(0f, 1.5f, 6f);
        CombatArena.Wall(wallAt, new Vector3(4f, 4f, 0.4f));
        arena.Settle();
        var effects = SurfaceEffects.Current;
        // Counts only active effects, since those waiting in the pool are inactive.
        int Shown() => EngineObject.FindObjectsOfType<HitEffect>().Count(h => h.gameObject.activeInHierarchy);

        arena.Shoot(wallAt - new Vector3(0f, 0f, 4f), wallAt);
        Assert.Equal(1, effects.DecalCount);
        Assert.Equal(1, Shown());

        // The second shot lands half a metre to the side, where it would leave a hole and effect
        // of its own. The first effect is still showing, so both counts must stay at 1.
        isPlayerDie = true;
        arena.Shoot(wallAt - new Vector3(0.5f, 0f, 4f), wallAt - new Vector3(0.5f, 0f, 0f));
        Assert.Equal(1, effects.DecalCount);
        Assert.Equal(1, Shown());
    }

    [Theory]
    [InlineData("{ \"weapon\": \"02AK47\", \"events\": [ { \"clip\": \"reload\", \"at\": 0.5, \"call\": \"Play_AK47_clipin\" } ] }", null, null)]
    [InlineData("{ \"weapon\": \"12Railgun\" }", "$.weapons[0].weapon", "no weapon named '12Railgun' in tables/weapons.json")]
    [InlineData("{ \"weapon\": \"02AK47\", \"events\": [ { \"clip\": \"inspect\", \"call\": \"CanZoom\" } ] }", "$.weapons[0].events[0].clip", "no clip named 'inspect'")]
    [InlineData("{ \"weapon\": \"02AK47\", \"events\": [ { \"clip\": \"reload\", \"call\": \"Play_AK47_dance\" } ] }", "$.weapons[0].events[0].call", "no weapon operation named 'Play_AK47_dance'")]
    public void A_weapons_clip_call_names_a_known_weapon_clip_and_operation(string weapon, string? path, string? message)
    {
        // A fresh folder holds just the one table under test, so no other content can affect the
        // result.
        var folder = Directory.CreateTempSubdirectory("weapon-behaviour-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "tables"));
            // Doubled braces are literal ones in an interpolated string; the row's JSON becomes
            // the single entry of "weapons", which is why the expected paths start with
            // `$.weapons[0]`.
            File.WriteAllText(Path.Combine(folder, WeaponBehaviourTable.ContentFile), $"{{ \"weapons\": [ {weapon} ] }}");
            var loader = new Skirmish.Platform.Content.ContentLoader(folder);
            // The kit knows only the AK47 here, so "12Railgun" is an unknown weapon.
            var kitWeapons = new WeaponTable { weapons = [new WeaponTuning { name = "02AK47", bankType = "AK47" }] };

            WeaponBehaviourTable.Load(loader, kitWeapons);

            // Only errors inside the weapons list count; problems reported for other places in the
            // table are set aside.
            var errors = loader.Errors.Where(e => e.Path.StartsWith("$.weapons")).ToList();
            if (path is null) Assert.Empty(errors);
            else Assert.Contains(errors, e => e.File == WeaponBehaviourTable.ContentFile && e.Path == path && e.Message == message);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    // Particles that play for 1.2 s in a child: the half-second check finds them done at 1.5 s.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_self_removing_particle_effect_goes_back_to_the_pool_or_is_destroyed_once_its_particles_are_done(bool deactivateOnly)
    {
        using var arena = CombatArena.Start();
        // The flag is part of the name, so the two cases register separate templates.
        var name = "FixtureParticles" + deactivateOnly;
        var template = Engine.Current.Templates.Register(name, () =>
        {
            var go = new GameObject(name);
            var effect = go.AddComponent<SelfRemovingEffect>();
            effect.deactivateOnly = deactivateOnly;
            // The life time is much shorter than the 1.2 s of particles, so at 1.4 s the effect is
            // still there because of them: the check at 1.0 s found them playing.
            effect.lifetime = 0.2f;
            GameObject.Create("Sparks", go.transform).AddComponent<FixtureParticles>().playFor = 1.2f;
            return go;
        });

        var fx = FirstPersonKit.Current.spawner.Spawn(template, CombatArena.Centre, Quaternion.Identity);
        arena.Run.Game.Advance(1.4f);
        Assert.True(fx.activeSelf);
        arena.Run.Game.Advance(0.2f);

        // Deactivating keeps the object alive for reuse from the pool, while the other setting
        // destroys it.
        if (deactivateOnly) Assert.True(fx.IsAlive && arena.Run.IsIdleInPool(fx));
        else Assert.False(fx.IsAlive);
    }

    /// <summary>A HUD button of the level controller, as the HUD would build it.</summary>
    static Button HudButton(CombatArena arena, string name)
    {
        var go = GameObject.Create<RectTransform>(name);
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        // Any name other than "fireBtn" is stored as the silencer button, so a new kind of button
        // needs its own branch here.
        if (name == "fireBtn") arena.Run.Ctrl.fireBtn = button;
        else arena.Run.Ctrl.m4a1SilencerBtn = button;
        return button;
    }

    /// <summary>The weapon's bank loaded with that many cartridges, and the weapon drawn.</summary>
    static Weapon Give(CombatArena arena, string weaponName, int loaded)
    {
        // The weapon must already be in the player's set; its bank is filled before the draw, so
        // the gun comes up loaded.
        var weapon = arena.Player.Weapons!.Find(weaponName)!;
        arena.Player.Inventory!.TryGiveUnitBank(weapon.bankType!, loaded, weapon.itemId);
        return Draw(arena, weaponName);
    }

    static Weapon Draw(CombatArena arena, string weaponName)
    {
        // A weapon that is already current is not selected again, but the wait below still
        // applies, because firing or reloading should not begin while the draw is under way.
        if (arena.Player.CurrentWeaponName != weaponName) Assert.True(arena.Player.TrySetWeaponByName(weaponName), weaponName);
        arena.Run.Game.RunUntil(() => !arena.Player.SetWeapon.active, 3f, weaponName + " drawn");
        return arena.Player.CurrentWeapon!;
    }

    /// <summary>
    /// Stands in for the scope view and writes down each call in order, so a test can compare the
    /// whole sequence as one string. The two flags are fixed when it is created.
    /// </summary>
    sealed class RecordingZoom : ISniperZoomView
    {
        public readonly List<string> calls = [];
        public bool afterShootReturnToZoomView { get; init; }
        public bool afterReloadReturnToZoomView { get; init; }
        public void EnterZoomView() => calls.Add("enter");
        public void QuitZoomView() => calls.Add("quit");
        public void OnEnableZoomBtn() => calls.Add("enable");
        public void OnDisableZoomBtn() => calls.Add("disable");
    }
}

/// <summary>Particles that stay alive for a while after they are shown.</summary>
sealed class FixtureParticles : Component, IEffectLife
{
    public float playFor = 1f;
    /// <summary>
    /// Seconds since the last enabling, compared with `playFor`; at 1.2 s of play the particles
    /// count as done from the frame that reaches it.
    /// </summary>
    float age;

    public bool isPlaying => age < playFor;

    /// <summary>
    /// Starts the count afresh, so a copy taken from the pool again plays its full time.
    /// </summary>
    protected override void OnEnable() => age = 0f;

    protected override void Update() => age += Skirmish.Platform.Timing.Time.deltaTime;
}
