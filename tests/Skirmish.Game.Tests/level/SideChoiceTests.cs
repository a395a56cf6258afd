/*
 * Starts levels through LevelRun and checks where the player is placed, which side it joins and
 * whether the level then counts as loaded. In Classic and Death the side comes from the choice
 * screen and decides the marker; in Zombie it is the other way round, and the marker decides the
 * side. The outcome is read partly from static lists and playerRole, which outlive a single level
 * object.
 */
using Skirmish.Game.Combat;
using Skirmish.Game.Level;
using Skirmish.Game.Level.Maps;
using static Skirmish.Game.Data.GameData;
using GizmoTag = Skirmish.Game.Level.MyGizmo.GizmoTag;

namespace Skirmish.Game.Tests.Level;

[Collection(GameCollection.Name)]
public class SideChoiceTests
{
    public static TheoryData<MapId, TeamSide> MapsAndSides()
    {
        var data = new TheoryData<MapId, TeamSide>();
        foreach (var map in MapCatalog.AllMaps)
            foreach (var side in new[] { TeamSide.Police, TeamSide.Terrorist }) data.Add(map, side);
        return data;
    }

    [Theory]
    [MemberData(nameof(MapsAndSides))]
    public void Choosing_a_side_puts_the_player_on_a_marker_of_that_side_and_starts_the_level(MapId map, TeamSide side)
    {
        using var run = LevelRun.Start(GameMode.Classic, map);
        // One identity is put in both lists as a leftover, so the choice has to clear them before
        // it adds the player.
        var stale = new RoleIdentify();
        PoliceList.Add(stale);
        TerroristList.Add(stale);
        Assert.True(run.Shown("choosePartUi"));

        run.Choose(side);
        run.Game.Frame();

        var wanted = side == TeamSide.Police ? GizmoTag.PlayerAPolice : GizmoTag.PlayerBTerrorist;
        // Single fails both when no marker has the player's exact position and when two share it.
        // The root at index 0 is left out.
        var marker = run.Ctrl.bornNodes.Skip(1).Single(n => n.position == run.Player.transform.position);
        Assert.Equal(wanted, marker.GetComponent<MyGizmo>()!.gizmoTag);
        Assert.NotSame(run.Ctrl.bornNodes[0], marker);
        Assert.Equal(side, playerRole);
        Assert.Equal(side, run.PlayerIdentity.myRole);
        var own = side == TeamSide.Police ? PoliceList : TerroristList;
        var other = side == TeamSide.Police ? TerroristList : PoliceList;
        Assert.Equal([run.PlayerIdentity], own);
        Assert.DoesNotContain(stale, other);
        // Exists is asked, not Shown, so the screen must be gone and not merely hidden.
        Assert.False(run.Ui.Exists($"{Skirmish.Game.Level.Hud.GameHud.CanvasName}/choosePartUi"));
        Assert.True(run.Ctrl.hasLoadLevel);
    }

    [Fact]
    public void Two_presses_in_one_frame_choose_once()
    {
        using var run = LevelRun.Start(GameMode.Death, MapId.IceWall);
        // The screen is held in a local so that both calls reach the same object before a frame
        // runs.
        var choice = run.Ctrl.choosePartUi!;
        choice.Choose(TeamSide.Police);
        choice.Choose(TeamSide.Terrorist);
        run.Game.Frame();
        Assert.Equal(TeamSide.Police, playerRole);
        // The soldier count would expose a second level start even if the side had stayed the
        // same.
        Assert.Equal(5, AIsList.Count);
    }

    [Fact]
    public void In_zombie_mode_the_player_starts_at_once_on_any_player_marker_and_takes_its_side()
    {
        var sides = new HashSet<TeamSide>();
        // One start can show only one side, so eight seeds are tried and both sides must turn up
        // among them.
        for (var seed = 1; seed <= 8; seed++)
        {
            using var run = LevelRun.Start(GameMode.Zombie, MapId.Dock, seed: seed);
            var marker = run.Ctrl.bornNodes.Skip(1).Single(n => n.position == run.Player.transform.position);
            var tag = marker.GetComponent<MyGizmo>()!.gizmoTag;
            Assert.Equal(tag == GizmoTag.PlayerAPolice ? TeamSide.Police : TeamSide.Terrorist, playerRole);
            Assert.True(run.Ctrl.hasLoadLevel);
            sides.Add(playerRole);
        }
        Assert.Equal(2, sides.Count);
    }

    [Fact]
    public void Without_a_marker_of_the_side_the_player_stays_and_the_fault_is_logged()
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.IceWall);
        // Retagging after the start but before the choice leaves no marker for the Terrorist side,
        // so the search made by the choice finds nothing.
        foreach (var node in PlayerBornPos.CollectMarkers())
            if (node.GetComponent<MyGizmo>() is { gizmoTag: GizmoTag.PlayerBTerrorist } g) g.gizmoTag = GizmoTag.PlayerAPolice;
        var before = run.Player.transform.position;

        run.Choose(TeamSide.Terrorist);
        run.Game.Frame();

        Assert.Equal(before, run.Player.transform.position);
        Assert.Contains(run.Game.Log.Errors, e => e.Contains("no player marker for the Terrorist side"));
    }
}
