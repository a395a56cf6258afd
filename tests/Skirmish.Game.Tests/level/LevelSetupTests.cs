/*
 * Checks what a level looks like once it has been set up, in each of the four modes. The first
 * class covers enemy numbers and the HUD, the second the two teams and name tags of Death mode,
 * and the third the waves of Zombie and Challenge mode. Most tests start a LevelRun, choose a side
 * and advance one frame before they read soldiers and HUD texts, while Zombie mode loads without a
 * choice. Expected numbers are written out per map, so a change to the level rules has to be
 * repeated here.
 */
using Skirmish.Game.Level;
using Skirmish.Game.Level.Maps;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Level;

[Collection(GameCollection.Name)]
public class LevelSetupTests
{
    /// <summary>
    /// The cases sit on both sides of the band borders: DustWall has 5 enemies at level 10 and 6 at
    /// 11, then 10 at level 60 and 11 at 61. Level 999 shows that the top band has no upper end.
    /// </summary>
    [Theory]
    [InlineData(MapId.DustWall, 1, 5)]
    [InlineData(MapId.DustWall, 10, 5)]
    [InlineData(MapId.DustWall, 11, 6)]
    [InlineData(MapId.DustWall, 60, 10)]
    [InlineData(MapId.DustWall, 61, 11)]
    [InlineData(MapId.IceWall, 10, 3)]
    [InlineData(MapId.IceWall2, 11, 4)]
    [InlineData(MapId.IceWall, 61, 6)]
    [InlineData(MapId.IceFactory, 60, 9)]
    [InlineData(MapId.SnowMountain, 61, 10)]
    [InlineData(MapId.Dock, 60, 8)]
    [InlineData(MapId.Dock, 61, 9)]
    [InlineData(MapId.Warehouse, 31, 6)]
    [InlineData(MapId.DustCastle, 999, 9)]
    public void Classic_enemies_by_map_and_level_band(MapId map, int level, int expected) =>
        Assert.Equal(expected, LevelRules.ClassicEnemyCount(map, level));

    /// <summary>
    /// Level 61 opens the top band. If a band is raised without its entry in MapNumbers, or the
    /// other way round, this fails for the map concerned.
    /// </summary>
    [Fact]
    public void The_highest_classic_band_is_what_the_maps_are_sized_for()
    {
        foreach (var map in MapCatalog.AllMaps)
            Assert.Equal(MapNumbers.ClassicMaxEnemies(map), LevelRules.ClassicEnemyCount(map, 61));
    }

    [Theory]
    [InlineData(GameMode.Classic, "gameUi/levelModeShowUi")]
    [InlineData(GameMode.Death, "gameUi/deathModeShowUi")]
    [InlineData(GameMode.Zombie, "gameUi/zombieModeShowUi")]
    [InlineData(GameMode.Challenge, "gameUi/challengeTaskUi")]
    public void Once_loaded_the_hud_shows_the_modes_read_outs_and_timer_and_no_other_modes(GameMode mode, string own)
    {
        using var run = LevelRun.Start(mode, MapId.Dock);
        // The clock stays hidden until the level has loaded, so this has to be read before the
        // side is chosen.
        Assert.False(run.Shown("gameUi/timeCounter"));
        if (mode != GameMode.Zombie) run.Choose(TeamSide.Police);
        run.Game.Frame();

        string[] huds = ["gameUi/levelModeShowUi", "gameUi/deathModeShowUi", "gameUi/zombieModeShowUi", "gameUi/challengeTaskUi"];
        // Filtering the four read-outs by visibility must leave just the mode's own, which catches
        // a missing one and a surplus one in the same check.
        Assert.Equal([own], huds.Where(run.Shown));
        Assert.Equal(mode != GameMode.Zombie, run.Shown("gameUi/timeCounter"));
        Assert.Equal(mode != GameMode.Zombie, run.Shown("gameUi/difficultyRoot"));
    }

    [Fact]
    public void The_strength_marks_above_the_enemy_strength_are_dimmed()
    {
        // Set before the load, so that the level is built with it. With a strength of 2, the first
        // two of the five marks stay white.
        using var run = LevelRun.Start(GameMode.Classic, MapId.Dock, beforeLoad: () => EnemyStrength = 2);
        run.Choose(TeamSide.Police);
        run.Game.Frame();
        var white = Skirmish.Platform.Rendering.Color.white;
        Assert.Equal([true, true, false, false, false], run.Ctrl.difficultyImages.Select(i => i.color == white));
    }

    [Theory]
    [InlineData(MapId.DustWall, 10, 5)]
    [InlineData(MapId.DustWall, 11, 6)]
    [InlineData(MapId.Dock, 61, 9)]
    public void A_classic_level_spawns_its_band_of_soldiers_of_the_other_side(MapId map, int level, int expected)
    {
        using var run = LevelRun.Start(GameMode.Classic, map, level);
        // The player joins the terrorists, so the soldiers that spawn must be police.
        run.Choose(TeamSide.Terrorist);
        run.Game.Frame();

        Assert.Equal(expected, run.ActiveSoldiers.Count);
        // The side noted when the soldier was enabled is compared, so a side assigned only after
        // waking would fail.
        Assert.All(run.ActiveSoldiers, s => Assert.Equal(TeamSide.Police, s.sideAtEnable));
        Assert.Equal(expected.ToString(), run.Text("gameUi/levelModeShowUi/hasEnemyCountText"));
        Assert.Equal("LV" + level, run.Text("gameUi/levelModeShowUi/currentLevelCountText"));
    }
}

[Collection(GameCollection.Name)]
public class DeathModeSetupTests
{
    /// <summary>
    /// The player fills the last place on his own team: DustWall with n = 6 brings 5 teammates
    /// against 6 opponents.
    /// </summary>
    [Theory]
    [InlineData(MapId.DustWall, TeamSide.Police, 6)]
    [InlineData(MapId.IceWall, TeamSide.Terrorist, 3)]
    [InlineData(MapId.IceWall2, TeamSide.Police, 3)]
    [InlineData(MapId.Dock, TeamSide.Terrorist, 5)]
    public void Death_brings_n_opponents_and_n_minus_one_teammates_who_know_their_side_when_they_wake(MapId map, TeamSide side, int n)
    {
        using var run = LevelRun.Start(GameMode.Death, map);
        run.Choose(side);
        run.Game.Frame();

        var soldiers = run.ActiveSoldiers;
        var mates = soldiers.Where(s => s.sideAtEnable == side).ToList();
        var opponents = soldiers.Where(s => s.sideAtEnable != side).ToList();
        Assert.Equal(n - 1, mates.Count);
        Assert.Equal(n, opponents.Count);
        Assert.All(mates, s => Assert.True(s.isPlayerPartAtEnable));
        Assert.All(opponents, s => Assert.False(s.isPlayerPartAtEnable));
        // Teammates stand at markers of the player's side and pick targets from the other side only.
        var mateTag = side == TeamSide.Police ? MyGizmo.GizmoTag.EnemyAPolice : MyGizmo.GizmoTag.EnemyBTerrorist;
        Assert.All(mates, s => Assert.Equal(mateTag, s.marker!.GetComponent<MyGizmo>()!.gizmoTag));
        // The player is a target for opponents and must be missing from the teammates' lists, or
        // they would shoot at him.
        Assert.All(mates, s => Assert.DoesNotContain(run.PlayerIdentity, s.TargetList));
        Assert.All(opponents, s => Assert.Contains(run.PlayerIdentity, s.TargetList));
        Assert.Equal($"0/{run.Ctrl.winKillCount}", run.Text("gameUi/deathModeShowUi/playerPart/playerPartKillCountText"));
    }

    [Fact]
    public void Every_bot_carries_a_name_tag_of_its_side_coloured_for_team_or_enemy()
    {
        using var run = LevelRun.Start(GameMode.Death, MapId.IceWall);
        run.Choose(TeamSide.Terrorist);
        run.Game.Frame();

        var tags = nickNamesList.Select(t => t.GetComponent<NickNameNode>()!).ToList();
        // IceWall brings 3 opponents and 2 teammates, and the player gets no tag.
        Assert.Equal(5, tags.Count);
        foreach (var soldier in run.ActiveSoldiers)
        {
            var tag = soldier.identity.myNickNameNode!;
            Assert.Contains(tag, tags);
            Assert.Same(soldier.identity.transform, tag.myTargetPos);
            Assert.False(string.IsNullOrEmpty(tag.nameText!.text));
            // The colour depends on the side the player chose, here the terrorists, and not on a
            // fixed colour for each side.
            var expected = soldier.sideAtEnable == TeamSide.Terrorist ? tag.teamColor : tag.enemyColor;
            Assert.Equal(expected, tag.nameText.color);
        }
        // If both colours were equal, the loop above would pass without telling the teams apart.
        Assert.NotEqual(tags[0].teamColor, tags[0].enemyColor);
    }

    [Fact]
    public void A_name_tag_follows_its_bot_on_screen_and_hides_while_the_bot_is_behind_the_camera()
    {
        using var run = LevelRun.Start(GameMode.Death, MapId.IceWall);
        run.Choose(TeamSide.Police);
        run.Game.Frame();
        var camera = Skirmish.Platform.Rendering.Camera.main!;
        var soldier = run.ActiveSoldiers[0];
        var tag = soldier.identity.myNickNameNode!;

        // The camera stands 8 units behind the bot along Z and 2 above it. Unrotated it looks
        // along Z, so the bot is in view.
        camera.transform.position = soldier.Root.transform.position + new System.Numerics.Vector3(0, 2, -8);
        camera.transform.rotation = System.Numerics.Quaternion.Identity;
        run.Game.Frame();
        Assert.True(tag.IsInFront);
        // The tag belongs where a point HeadRoom above the bot lands on the screen, give or take
        // one pixel.
        var screen = Skirmish.Platform.UI.RectTransformUtility.WorldToScreenPointWithDepth(camera, soldier.identity.transform.position + new System.Numerics.Vector3(0, NickNameNode.HeadRoom, 0));
        Assert.Equal(screen.X, tag.transform.position.X, 1f);
        Assert.Equal(screen.Y, tag.transform.position.Y, 1f);

        // Half a turn about the vertical axis leaves the camera in place but puts the bot behind
        // it.
        camera.transform.rotation = Skirmish.Platform.MathX.Euler(0, 180, 0);
        run.Game.Frame();
        Assert.False(tag.IsInFront);
    }
}

[Collection(GameCollection.Name)]
public class ZombieAndChallengeSetupTests
{
    [Theory]
    [InlineData(MapId.DustWall, 5)]
    [InlineData(MapId.IceWall, 3)]
    [InlineData(MapId.IceWall2, 3)]
    [InlineData(MapId.Warehouse, 4)]
    public void The_first_zombie_wave_follows_the_map_and_wakes_up_at_once(MapId map, int wave)
    {
        using var run = LevelRun.Start(GameMode.Zombie, map);

        Assert.Equal(wave, run.Zombies!.firstWave);
        Assert.Equal(1, run.Zombies.behavioursEnabled);
        Assert.Equal(wave.ToString(), run.Text("gameUi/zombieModeShowUi/hasZombieCountText"));
        Assert.Equal("Wave 1", run.Text("gameUi/zombieModeShowUi/curWaveText"));
        Assert.False(run.Shown("gameUi/timeCounter"));
        Assert.False(run.Shown("choosePartUi"));
    }

    [Fact]
    public void Clearing_a_zombie_wave_counts_down_9_to_0_and_then_brings_a_larger_wave()
    {
        using var run = LevelRun.Start(GameMode.Zombie, MapId.DustWall);
        for (var i = 0; i < 5; i++) run.Ctrl.OnEnemyDie(run.PlayerIdentity, null);
        run.Game.Frame();
        Assert.True(run.Shown("zombieComingObj"));
        Assert.Equal(" 9s", run.Text("zombieComingObj/zombieComingLeftTimeText"));

        // The countdown shows 0 for a full second before the wave comes, so at 9.05 seconds
        // nothing has been asked for yet, and at 10.05 it has.
        run.Game.Advance(9.05f);
        Assert.Equal(" 0s", run.Text("zombieComingObj/zombieComingLeftTimeText"));
        Assert.Empty(run.Zombies!.laterWaves);

        run.Game.Advance(1f);
        Assert.False(run.Shown("zombieComingObj"));
        // Wave number 2 was requested exactly once. Its 9 zombies compare with 5 in the first.
        Assert.Equal([2], run.Zombies.laterWaves);
        Assert.Equal("Wave 2", run.Text("gameUi/zombieModeShowUi/curWaveText"));
        Assert.Equal("9", run.Text("gameUi/zombieModeShowUi/hasZombieCountText"));
    }

    [Fact]
    public void Twelve_challenge_soldiers_come_5_5_and_2_ten_seconds_apart_and_only_the_last_kill_wins()
    {
        using var run = LevelRun.Start(GameMode.Challenge, MapId.Dock, beforeLoad: () => { enemyCount = 12; enemyMaxCount = 30; });
        Assert.Equal("12", run.Text("gameUi/challengeTaskUi/NotBornEnemyCountText"));
        run.Choose(TeamSide.Police);
        run.Game.Frame();

        var arrivals = new List<(float at, int field)>();
        var last = 0;
        // The field is sampled every quarter of a second, and a change is noted with the time it
        // was seen. The first sample is taken before time advances, so the opening group is logged
        // at 0.
        for (var t = 0f; t < 25f; t += 0.25f)
        {
            if (run.ActiveSoldiers.Count != last) arrivals.Add((t, (last = run.ActiveSoldiers.Count)));
            run.Game.Advance(0.25f);
        }
        Assert.Equal([5, 10, 12], arrivals.Select(a => a.field));
        Assert.Equal(0f, arrivals[0].at);
        // Sampling can misplace an arrival by one step, hence the quarter second of tolerance
        // around ten.
        Assert.InRange(arrivals[1].at - arrivals[0].at, 9.75f, 10.25f);
        Assert.InRange(arrivals[2].at - arrivals[1].at, 9.75f, 10.25f);
        Assert.Equal("0", run.Text("gameUi/challengeTaskUi/NotBornEnemyCountText"));

        var soldiers = run.ActiveSoldiers;
        // Eleven of twelve kills must leave the level open, although nobody is left waiting to
        // arrive.
        foreach (var s in soldiers.Take(11)) s.Die(run.PlayerIdentity);
        Assert.False(isGameOver);
        soldiers[11].Die(run.PlayerIdentity);
        Assert.True(isGameOver);
        Assert.True(run.Ctrl.isPlayerWin);
    }
}
