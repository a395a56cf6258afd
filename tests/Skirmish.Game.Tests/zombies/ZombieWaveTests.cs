/*
 * Checks zombie mode at three depths: the tuning row for a wave, the spawner's choice of
 * waypoints, and a whole level played from the first shot to the player's death. The spawner tests
 * call ZombieModeManager directly and read its list through ZombieShots. The level test only aims,
 * fires and lets game time run, so the waves follow from the level's own rules. Game state is
 * reached through statics such as ZombieModeManager.Instance and isGameOver, so each test disposes
 * its run, and the shared collection keeps these classes from running in parallel.
 */
using System.Numerics;
using Skirmish.Platform.FirstPerson;
using Skirmish.Game.Combat.Zombies;
using Skirmish.Game.Level;
using Skirmish.Game.Testing;
using Skirmish.Game.Tests.Level;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Zombies;

[Collection(GameCollection.Name)]
public class ZombieWaveTests
{
    /// <summary>
    /// Waves 7 and 0 both expect the values of wave 6: a number past the table, and zero as well,
    /// gets the last row instead of failing or falling back to the first.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 4f, 10f, 20f, 90f)]
    [InlineData(2, 120, 4f, 13f, 24f, 100f)]
    [InlineData(3, 140, 4.5f, 16f, 28f, 110f)]
    [InlineData(4, 160, 4.5f, 19f, 32f, 120f)]
    [InlineData(5, 180, 5f, 21f, 36f, 130f)]
    [InlineData(6, 200, 5f, 24f, 40f, 140f)]
    [InlineData(7, 200, 5f, 24f, 40f, 140f)]
    [InlineData(0, 200, 5f, 24f, 40f, 140f)]
    public void Each_wave_makes_zombies_tougher_until_the_last_row(int wave, int health, float radius, float damage, float view, float angle)
    {
        using var game = TestGame.Boot();
        var row = ZombieTable.Current.RowFor(wave);

        Assert.Equal((health, radius, damage, view, angle), (row.health, row.attackRadius, row.damage, row.viewDistance, row.viewAngle));
    }

    [Fact]
    public void On_DustWall_the_first_wave_takes_five_waypoints_and_later_waves_grow_by_two()
    {
        using var run = LevelRun.Start(GameMode.Zombie, MapId.DustWall, realZombies: true);
        var spawner = ZombieModeManager.Instance!;
        var waypoints = spawner.waypoints.Select(w => w.position).ToList();
        var first = ZombieShots.Placed.ToList();

        // The counts below depend on this 16: it is more than the first wave's 5, so those can all
        // stand apart, and fewer than the 18 asked for at the end.
        Assert.Equal(16, waypoints.Count);
        Assert.Equal(5, first.Count);
        Assert.Equal(5, spawner.bornIdList.Distinct().Count());
        Assert.All(first, z => Assert.Contains(waypoints, w => w == z.transform.position));
        Assert.All(first, z => Assert.True(z.BehavioursEnabled));

        // The sizes are the first wave's 5 plus 2 for each wave number: 5 + 4 = 9 and 5 + 6 = 11.
        foreach (var (wave, size) in new[] { (2, 9), (3, 11) })
        {
            var before = ZombieShots.Placed.Count;
            var count = run.Ctrl.hasEnemyCount;
            // The test steps the waves itself, so it keeps the controller's wave number in line
            // with the one handed to the spawner.
            run.Ctrl.curWave = wave;
            spawner.CreateNewWaveZombie(wave);
            // A new wave is appended to the list, so skipping the earlier count leaves just the
            // zombies this call placed.
            var added = ZombieShots.Placed.Skip(before).ToList();

            Assert.Equal(size, added.Count);
            Assert.Equal(count + size, run.Ctrl.hasEnemyCount);
            Assert.All(added, z =>
            {
                var p = z.transform.position;
                // Back by 0 or 1 on each of x and z, at the waypoint's height.
                Assert.Contains(waypoints, w => w.Y == p.Y && (p.X == w.X || p.X == w.X - 1f) && (p.Z == w.Z || p.Z == w.Z - 1f));
                Assert.Equal(ZombieTable.Current.RowFor(wave).health, z.currentHealth);
                Assert.True(z.BehavioursEnabled);
            });
        }

        // More than the map's waypoints: the extra zombies share them rather than wait for a free one.
        spawner.CreateZombie(waypoints.Count + 2);
        // The list held 5 + 9 + 11 = 25 before this call, so a count of 18 shows that CreateZombie
        // starts the list over, where CreateNewWaveZombie adds to it.
        Assert.Equal(waypoints.Count + 2, ZombieShots.Placed.Count);
        // With 18 zombies on 16 waypoints, 16 distinct ids mean that every waypoint is taken and
        // only the surplus doubles up.
        Assert.Equal(waypoints.Count, spawner.bornIdList.Distinct().Count());
        Assert.Empty(run.Game.Log.Errors);
    }

    [Fact]
    public void Outside_Zombie_mode_the_spawner_collects_no_waypoints()
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.DustWall);

        // The manager exists in Classic mode too, so its presence alone does not tell that zombie
        // mode is on.
        Assert.NotNull(ZombieModeManager.Instance);
        Assert.Empty(ZombieModeManager.Instance!.waypoints);
    }
}

[Collection(GameCollection.Name)]
public class ZombieLevelTests
{
    [Fact]
    public void The_player_clears_wave_one_the_larger_wave_two_comes_and_the_zombies_end_the_level()
    {
        using var run = LevelRun.Start(GameMode.Zombie, MapId.IceWall, seed: 2, kitPlayer: true, realZombies: true);
        var wave1 = ZombieShots.Living;
        Assert.Equal(3, wave1.Count);
        Assert.Equal("3", run.Ctrl.hasZombieCountText!.text);

        // The player waits with the Deagle and heads each zombie as it comes into the clear.
        var player = run.Player.GetComponent<PlayerEventHub>()!;
        run.Game.RunUntil(() => !run.Ctrl.IsPlayerShielded && player.CurrentWeapon is not null && !player.SetWeapon.active, 5f, "the player armed");
        // The condition does the playing: each poll picks the nearest living zombie, turns the
        // view to its head and perhaps fires, then reports whether any are left. The target can
        // change between polls as zombies move or fall.
        run.Game.RunUntil(() =>
        {
            if (ZombieShots.Living.OrderBy(z => Vector3.Distance(z.Body.position, run.Player.transform.position)).FirstOrDefault() is { } next)
            {
                var head = next.puppetMaster!.GetMuscle(Skirmish.Platform.Animation.RigPart.Head)!.transform.position;
                ZombieShots.AimAt(player, head);
                // A shot waits for a clear line and for the camera's rotation spring to settle
                // near rest, because leftover swing would carry it off the head.
                if (ZombieShots.InTheClear(player, head) && player.Weapons!.Camera!.RotationSpring.state.Length() < 0.05f) player.TryFire();
            }
            return ZombieShots.Living.Count == 0;
        }, 90f, "the first wave falling to the player's shots");
        Assert.True(player.Health > 0f);
        Assert.Equal((3, 0), (run.Ctrl.playerKillCount, run.Ctrl.hasEnemyCount));
        // The heads are moving targets and a shot may land elsewhere on the body, so one headshot
        // is enough and three is the ceiling set by the kills.
        Assert.InRange(run.Ctrl.playerHeadshotCount, 1, 3);
        run.Game.Advance(1f);
        Assert.True(run.Ctrl.zombieComingObj!.activeInHierarchy);

        run.Game.RunUntil(() => run.Ctrl.curWave == 2, 12f, "wave 2");
        var wave2 = ZombieShots.Living;
        // The first wave's 3, plus 2 for each wave number.
        Assert.Equal(7, wave2.Count);
        Assert.Equal(7, run.Ctrl.hasEnemyCount);
        Assert.Equal("7", run.Ctrl.hasZombieCountText!.text);
        Assert.All(wave2, z => Assert.Equal(120, z.currentHealth));
        // The first wave's bodies went back to the pool and walk again in the second.
        Assert.Subset(wave2.ToHashSet(), wave1.ToHashSet());
        Assert.False(isGameOver);

        // Left standing, the player falls to the wave and the level is lost.
        run.Game.RunUntil(() => run.Ctrl.hasShowGameResultUi, 120f, "the player's death ending the level");
        Assert.True(isGameOver);
        Assert.True(isPlayerDie);
        run.Game.Advance(3f);
        // Placed is checked because Living leaves out inactive zombies, and would be empty here
        // whatever had become of them.
        Assert.All(ZombieShots.Placed, z => Assert.True(run.IsIdleInPool(z.gameObject)));
        Assert.Empty(run.Game.Log.Errors);
    }
}
