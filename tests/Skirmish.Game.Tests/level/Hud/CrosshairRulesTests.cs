/*
 * Checks what the crosshair makes of the object in front of the player's camera: a slower look, a
 * colour, auto-fire and auto-lock. Each test starts a level on the DustWall map with the kit
 * player, has PlaceTarget build a target about 4 units ahead of the camera, and lets the game run
 * so that the level finds it by itself. Settings and results such as AutoFire and AutoFireNow are
 * static GameData fields, read and written directly.
 */
using System.Numerics;
using Skirmish.Game.Combat;
using Skirmish.Game.Level;
using Skirmish.Platform;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Level.Hud;

[Collection(GameCollection.Name)]
public class CrosshairRulesTests
{
    public enum Target { None, Enemy, DeadEnemy, Teammate, Zombie, DeadZombie }

    /// <summary>
    /// Supplies just the health that ICrosshairZombie asks for, through a writable field, so one
    /// type serves as both the live and the dead zombie.
    /// </summary>
    sealed class FixtureZombie : Component, ICrosshairZombie
    {
        public int health = 100;
        public int currentHealth => health;
    }

    /// <summary>
    /// Read the rows against the plain enemy with auto-fire on: switching auto-fire off or playing
    /// Death mode stops the shooting but keeps the aim slowed, while a wall or a dead target undoes
    /// both.
    /// </summary>
    public static TheoryData<string, GameMode, Target, bool, bool, bool, bool> Cases => new()
    {
        // what, mode, target, auto-fire setting, wall between, aim slowed, auto-fire now
        { "nothing under the crosshair", GameMode.Classic, Target.None, true, false, false, false },
        { "a dead enemy", GameMode.Classic, Target.DeadEnemy, true, false, false, false },
        { "a teammate", GameMode.Death, Target.Teammate, true, false, false, false },
        { "an enemy with auto-fire on", GameMode.Classic, Target.Enemy, true, false, true, true },
        { "an enemy with auto-fire off", GameMode.Classic, Target.Enemy, false, false, true, false },
        { "an enemy in Death mode", GameMode.Death, Target.Enemy, true, false, true, false },
        { "a live zombie", GameMode.Zombie, Target.Zombie, true, false, true, true },
        { "a dead zombie", GameMode.Zombie, Target.DeadZombie, true, false, false, false },
        { "an enemy behind a wall", GameMode.Classic, Target.Enemy, true, true, false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void What_lies_under_the_crosshair_decides_the_aim_and_auto_fire(string what, GameMode mode, Target target, bool autoFire, bool wall,
        bool slowed, bool firing)
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.DustWall, kitPlayer: true);
        run.Game.Advance(1f);
        var ctrl = run.Ctrl;
        var crosshair = ctrl.crosshair!;
        // The level is started as Classic for every row, and only the mode value is swapped here,
        // after the start.
        gameMode = mode;
        AutoFire = autoFire ? 1 : 0;
        var eyes = run.Player.GetComponent<PlayerEventHub>()!.Weapons!.Camera!.transform;
        if (target != Target.None) PlaceTarget(target, eyes.position + eyes.forward * 4f);
        // Placed at 2 units, halfway to the target at 4, so it cuts the line of sight.
        if (wall) PlaceWall(eyes.position + eyes.forward * 2f);
        run.Game.Advance(0.1f);

        var normal = LookSensitivity_New * ctrl.sensitivityScale;
        // A slowed look is a third of the normal one, and the normal one is the player's setting
        // times sensitivityScale.
        Assert.True(Math.Abs(ctrl.myLookInput!.sensitivity.Y - (slowed ? normal / 3f : normal)) < 1e-4f, $"{what}: vertical look {ctrl.myLookInput.sensitivity.Y}");
        Assert.Equal(slowed, crosshair.hasSetHalfValue);
        Assert.Equal(firing, AutoFireNow);
        if (target == Target.Teammate) Assert.Equal(crosshair.teamColor, crosshair.enemyColor);
        // The walled row is left out because the enemy is hidden there, so its colour is not
        // expected.
        if (target == Target.Enemy && !wall) Assert.Equal(CrosshairRules.EnemyRed, crosshair.enemyColor);
    }

    [Fact]
    public void Auto_fire_makes_a_fire_attempt_each_frame_but_never_with_the_grenade_and_stops_when_the_player_dies()
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.DustWall, kitPlayer: true);
        var hub = run.Player.GetComponent<PlayerEventHub>()!;
        run.Choose(TeamSide.Police);
        // SetWeapon stays active while a weapon is being drawn. Waiting for it to end makes the
        // round count below that of a weapon ready to fire.
        run.Game.RunUntil(() => hub.CurrentWeapon is not null && !hub.SetWeapon.active, 3f, "the Deagle drawn");
        AutoFire = 1;
        var eyes = hub.Weapons!.Camera!.transform;
        PlaceTarget(Target.Enemy, eyes.position + eyes.forward * 4f);
        var loaded = hub.CurrentWeaponAmmoCount;
        run.Game.Advance(1f);
        Assert.True(AutoFireNow);
        // A single shot would leave loaded - 1, so a lower count proves that the fire attempts
        // repeat.
        Assert.True(hub.CurrentWeaponAmmoCount < loaded - 1, $"auto-fire shot {loaded - hub.CurrentWeaponAmmoCount} rounds in a second");

        // Only the flag changes and the Deagle stays in hand, so an unchanged round count shows
        // that the flag alone holds the shots back.
        isGrenade = true;
        var before = hub.CurrentWeaponAmmoCount;
        run.Game.Advance(0.5f);
        Assert.Equal(before, hub.CurrentWeaponAmmoCount);

        isGrenade = false;
        isPlayerDie = true;
        run.Game.Frame();
        Assert.False(AutoFireNow);
        Assert.Equal("0%", run.Text(HudPaths.HealthText));
    }

    [Theory]
    [InlineData(GameMode.Classic, 1, Target.Enemy, true)]
    [InlineData(GameMode.Classic, 0, Target.Enemy, false)]
    [InlineData(GameMode.Death, 1, Target.Enemy, false)]
    [InlineData(GameMode.Zombie, 1, Target.Zombie, true)]
    [InlineData(GameMode.Classic, 1, Target.Teammate, false)]
    public void Auto_lock_draws_the_aim_onto_a_live_enemy_beside_the_crosshair_but_never_in_Death_mode(GameMode mode, int autoLock, Target target, bool drawn)
    {
        using var run = LevelRun.Start(mode, MapId.DustWall, kitPlayer: true, beforeLoad: () => AutoLock = autoLock);
        run.Game.Advance(1f);
        if (target == Target.Teammate) gameMode = GameMode.Death;
        var eyes = run.Player.GetComponent<PlayerEventHub>()!.Weapons!.Camera!.transform;
        // A shift of 0.25 at a distance of 4 puts the aim about 3.6 degrees off the centre. The
        // target is 1 wide, 0.5 to each side, so the crosshair still rests on its body.
        var at = eyes.position + eyes.forward * 4f + eyes.right * 0.25f;
        PlaceTarget(target, at);
        // Reads the camera's direction anew on each call while the point stays fixed, so a smaller
        // angle means that the aim itself has turned.
        float OffAim() => MathX.Angle(eyes.forward, at - eyes.position);
        var before = OffAim();

        run.Game.Advance(1f);

        // From about 3.6 degrees the aim must close to under 0.5. Where no lock is expected it may
        // drift by less than 0.05 in either direction.
        if (drawn) Assert.True(OffAim() < 0.5f, $"still {OffAim():0.00} degrees off the enemy");
        else Assert.True(Math.Abs(OffAim() - before) < 0.05f, $"the aim moved from {before:0.00} to {OffAim():0.00} degrees off");
    }

    /// <summary>
    /// Builds the target inactive and activates it only when its collider, health and side are
    /// filled in, so the level does not meet a half-built one. The crosshair reaches the zombie or
    /// the enemy through the CrosshairTransfer, of which only the matching field is set.
    /// </summary>
    static void PlaceTarget(Target kind, Vector3 at)
    {
        var go = new GameObject("Target") { layer = Layers.Ragdoll };
        go.SetActive(false);
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = new Vector3(1f, 2f, 1f);
        var transfer = go.AddComponent<CrosshairTransfer>();
        transfer.crosshairTarget = go.transform;
        if (kind is Target.Zombie or Target.DeadZombie)
        {
            var zombie = go.AddComponent<FixtureZombie>();
            zombie.health = kind == Target.Zombie ? 100 : 0;
            transfer.newZombie = zombie;
        }
        else
        {
            var identity = go.AddComponent<RoleIdentify>();
            // The side is chosen relative to playerRole, so teammate and enemy stay right
            // whichever side the player is on.
            identity.myRole = kind == Target.Teammate ? playerRole : Opposite(playerRole);
            var enemy = go.AddComponent<NewEnemy>();
            // Only its health and side are read here; its loops stay off.
            enemy.enabled = false;
            enemy.currentHealth = kind == Target.DeadEnemy ? 0 : 100;
            transfer.newEnemy = enemy;
        }
        go.SetActive(true);
        // Linked after activation, so this value stands whatever waking the enemy does to the
        // field.
        if (go.GetComponent<NewEnemy>() is { } e) e.myRoleIdentify = go.GetComponent<RoleIdentify>();
    }

    /// <summary>
    /// Anything other than Police maps to Police, so this holds only for the two fighting sides.
    /// </summary>
    static TeamSide Opposite(TeamSide side) => side == TeamSide.Police ? TeamSide.Terrorist : TeamSide.Police;

    /// <summary>
    /// The box is smaller than the target: it only has to block the straight line from the camera,
    /// not cover the whole body.
    /// </summary>
    static void PlaceWall(Vector3 at)
    {
        var wall = new GameObject("Wall") { layer = Layers.MapMod };
        wall.transform.position = at;
        wall.AddComponent<BoxCollider>().size = new Vector3(0.3f, 0.3f, 0.1f);
    }
}
