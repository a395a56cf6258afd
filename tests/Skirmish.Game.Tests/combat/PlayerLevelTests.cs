/*
 * Starts real levels with the kit's player and checks the points where the weapon kit and the
 * level meet: projectile templates, the bullet pool, the halt flag, the spawn shield and death.
 * Each test owns one LevelRun, usually chooses a side, runs the game until a state is reached and
 * then reads the level controller and static GameData flags.
 */
using Skirmish.Game.Combat.Bullets;
using Skirmish.Game.Combat.Player;
using Skirmish.Game.Tests.Level;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Combat;

[Collection(GameCollection.Name)]
public class PlayerLevelTests
{
    [Fact]
    public void Every_map_scene_has_one_player_whose_weapons_fire_the_games_bullets_and_the_Bazooka_its_missiles()
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.Dock, kitPlayer: true);
        Assert.Single(GameObject.FindGameObjectsWithTag(Skirmish.Game.Level.GameCtrl.PlayerTag));
        Assert.Same(run.PlayerIdentity, run.Ctrl.playerRoleIdentify);
        Assert.True(run.PlayerIdentity.isPlayer && run.PlayerIdentity.isPlayerPart);

        var weapons = run.Player.GetComponent<WeaponHandler>()!.Weapons;
        Assert.Equal(GamePlayer.Weapons.weapons.Count, weapons.Count);
        foreach (var w in weapons)
        {
            Assert.NotNull(w.GetComponent<WeaponValue>());
            // A weapon that fires neither bullets nor rockets must have no projectile template.
            // The null-conditional chain below accepts a missing shooter and a shooter without a
            // template alike.
            var expected = w.tuning.projectile switch
            {
                ProjectileKind.Bullet => CombatTemplates.PlayerBulletName,
                ProjectileKind.Rocket => CombatTemplates.PlayerMissileName,
                _ => null,
            };
            Assert.Equal(expected, w.shooter?.projectileTemplate?.Name);
        }
        // The loop only matches each template to the weapon's own tuning, so it would still pass
        // if the Bazooka were tuned to fire bullets. This pins the Bazooka to missiles by name.
        Assert.Equal(CombatTemplates.PlayerMissileName, weapons.Single(w => w.name == PlayerWeaponStock.Bazooka.kitWeapon).shooter!.projectileTemplate!.Name);
    }

    [Fact]
    public void A_shot_comes_from_the_pool_and_goes_back_to_it_and_the_kit_stops_once_the_level_is_over()
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.DustWall, kitPlayer: true);
        var player = run.Player.GetComponent<PlayerEventHub>()!;
        run.Choose(TeamSide.Police);
        // Waits for the switch to finish as well as for a weapon to be in hand, so the shot is not
        // requested in the middle of the draw.
        run.Game.RunUntil(() => player.CurrentWeapon is not null && !player.SetWeapon.active, 3f, "the Deagle drawn");
        var kit = FirstPersonKit.Current;
        var fire = player.CurrentWeapon!.tuning.fireSound;

        Assert.True(player.TryFire());
        // No frame runs between the trigger and this search, so the bullet must be live by the
        // time TryFire returns. The active filter leaves out bullets resting in the pool.
        var bullet = EngineObject.FindObjectsOfType<PlayerBullet>().Single(b => b.gameObject.activeInHierarchy);
        Assert.Contains(MySoundUtility.Instance!.GetComponentsInChildren<Skirmish.Platform.Audio.AudioSource>(), s => s.clip?.name == fire && s.isPlaying);
        run.Game.RunUntil(() => run.IsIdleInPool(bullet.gameObject), 4f, "the bullet back in the pool");

        Assert.False(kit.gameplayHalted);
        // The flags are raised one at a time, the first lowered before the second goes up, to show
        // that either halts the kit alone. No frame runs in between, so the kit has to follow the
        // flags at once.
        isGameOver = true;
        Assert.True(kit.gameplayHalted);
        isGameOver = false;
        isPlayerDie = true;
        Assert.True(kit.gameplayHalted);
    }

    // Classic without a video ready: no continue is offered, so the player's death ends the level at once.
    [Fact]
    public void The_players_death_is_the_level_controllers_and_the_spawn_shield_holds_off_damage_until_it_drops()
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.DustWall, kitPlayer: true);
        ZV_AdsMgr.Instance!.ActiveRwdAd = false;
        var health = run.Player.GetComponent<PlayerDamageHandler>()!;
        var ctrl = run.Ctrl;
        run.Choose(TeamSide.Police);
        run.Game.Frame();

        Assert.True(ctrl.IsPlayerShielded, "no spawn shield");
        // Half the player's health is sent while the shield is up, and the full 100 must remain.
        run.Player.SendMessage(CombatMessages.Damage, 50f);
        Assert.Equal(100f, health.CurrentHealth);

        run.Game.RunUntil(() => !ctrl.IsPlayerShielded, 3f, "the shield dropping");
        // 150 is more than the full 100, so this single message is enough to kill.
        run.Player.SendMessage(CombatMessages.Damage, 150f);

        Assert.True(isPlayerDie && run.PlayerIdentity.isDie);
        Assert.True(isGameOver && !ctrl.isPlayerWin, "the level did not end lost");
        Assert.Equal(1, TotalNumberOfDie);
    }
}
