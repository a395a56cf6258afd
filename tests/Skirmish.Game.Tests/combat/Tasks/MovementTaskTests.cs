/*
 * Drives patrol and wander tasks with a real navigation agent on the yard's flat floor and judges
 * them by where the walker goes. `Visits` steps the game and turns positions into a list of
 * waypoint indexes, while other tests track the closest approach, the "Moving" variable or the
 * agent's destinations. These tasks are meant to go on for ever, so several tests end by requiring
 * the tree to be still running. Distances and time limits rest on the walker's default speed of 4
 * m/s.
 */
using System.Numerics;
using Skirmish.Game.Combat.Tasks;
using Skirmish.Platform;
using Skirmish.Platform.BehaviourTrees;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Tests.Combat.Tasks;

[Collection(GameCollection.Name)]
public class MovementTaskTests
{
    /// <summary>
    /// Corners of a 16 m square, listed in walking order; the visit lists in the tests hold indexes
    /// into this list.
    /// </summary>
    static List<GameObject> Square() =>
    [
        TaskYard.Point(new Vector3(-8f, 0f, -8f)), TaskYard.Point(new Vector3(8f, 0f, -8f)),
        TaskYard.Point(new Vector3(8f, 0f, 8f)), TaskYard.Point(new Vector3(-8f, 0f, 8f)),
    ];

    /// <summary>
    /// Gives the index of the first point within 1.5 m on the ground plane, or -1 when none is that
    /// close. The square's corners are 16 m apart, so no more than one can match.
    /// </summary>
    static int NearestOf(List<GameObject> points, Vector3 at) =>
        points.Select((p, i) => (d: MathX.Flat(p.transform.position - at).Length(), i)).Where(x => x.d < 1.5f).Select(x => x.i).DefaultIfEmpty(-1).First();

    /// <summary>The waypoints the walker stood at, in order, over some seconds.</summary>
    static List<int> Visits(TaskYard yard, BehaviourTree tree, List<GameObject> points, float seconds)
    {
        var visits = new List<int>();
        // Each pass runs one frame and counts it as a sixtieth of a second.
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            yard.Game.Frame();
            var at = NearestOf(points, tree.transform.position);
            // Repeats in a row are dropped, so standing at a waypoint counts once, while coming
            // back after another waypoint counts again.
            if (at >= 0 && (visits.Count == 0 || visits[^1] != at)) visits.Add(at);
        }
        return visits;
    }

    [Fact]
    public void A_sequence_patrol_starts_at_the_nearest_waypoint_goes_round_in_order_and_keeps_running()
    {
        using var yard = TaskYard.Start();
        var points = Square();
        var moving = new SharedBool { Name = "Moving" };
        // No cutting corners: it walks to every waypoint.
        var patrol = new MyAniPatrol { waypoints = points, startGiveUpDistance = 0f, arriveDistance = 1f, nextMovingVariable = moving };
        var tree = yard.Walker(patrol, new Vector3(6f, 0f, 6f));

        // From (6, 6) the nearest corner is index 2, about 2.8 m away and so outside the 1.5 m
        // visit radius at the start. Four more sides make about 67 m, or 17 s at 4 m/s, which
        // leaves slack within 22 s.
        var visits = Visits(yard, tree, points, 22f);

        Assert.Equal([2, 3, 0, 1, 2], visits.Take(5));
        Assert.Equal(TreeStatus.Running, tree.ExecutionStatus);
    }

    // Walking +Z from (0, -12) to the waypoint at the origin; the one after it lies off to the side, ahead at z 6 or behind at z -6.
    [Theory]
    [InlineData("the next lies ahead: it cuts across", 5f, 6f, false)]
    [InlineData("no give-up distance: it walks all the way", 0f, 6f, true)]
    [InlineData("the next lies behind: it walks all the way", 5f, -6f, true)]
    public void Near_a_waypoint_a_patrol_cuts_across_to_the_next_only_when_that_lies_ahead(string because, float giveUp, float nextZ, bool reaches)
    {
        using var yard = TaskYard.Start();
        // The walker starts 2 m short of the first point, so it takes that one first and comes to
        // the origin in a straight line along +Z.
        var points = new List<GameObject> { TaskYard.Point(new Vector3(0f, 0f, -10f)), TaskYard.Point(Vector3.Zero), TaskYard.Point(new Vector3(8f, 0f, nextZ)) };
        var patrol = new MyAniPatrol { waypoints = points, startGiveUpDistance = giveUp, arriveDistance = 1f };
        var tree = yard.Walker(patrol, new Vector3(0f, 0f, -12f));

        var closest = float.PositiveInfinity;
        // Eight seconds are enough for about 32 m, and the route to the origin and on to the third
        // point is about 22 m. The way back to the first point stays more than 4 m from the
        // origin, so it cannot spoil the minimum.
        for (var i = 0; i < 60 * 8; i++)
        {
            yard.Game.Frame();
            closest = MathF.Min(closest, MathX.Flat(tree.transform.position).Length());
        }

        // The comparison binds before the equality, so this reads `reaches == (closest < 1.2f)`.
        // The limit is the arrive distance of 1 m plus a little slack.
        Assert.True(reaches == closest < 1.2f, $"{because}: came within {closest:0.00} m");
    }

    [Fact]
    public void A_patrol_pauses_at_each_waypoint_with_its_moving_flag_down()
    {
        using var yard = TaskYard.Start();
        var points = Square();
        var moving = new SharedBool { Name = "Moving" };
        var patrol = new MyAniPatrol { waypoints = points, startGiveUpDistance = 0f, arriveDistance = 1f, waypointPauseDuration = 2f, nextMovingVariable = moving };
        // The nearest corner is index 0, 5 m away, so the walker is moving in the first frame and
        // arrives well within the 5 s limit below.
        var tree = yard.Walker(patrol, new Vector3(-3f, 0f, -8f));
        yard.Game.Frame();
        Assert.Equal(true, tree.GetVariable("Moving")!.GetValue());
        yard.Game.RunUntil(() => tree.GetVariable("Moving")!.GetValue() is false, 5f, "the walker arriving at its first waypoint");
        var at = tree.transform.position;
        // It runs out the last of its stopping distance, then stands.
        yard.Game.Advance(1.8f);
        // The check comes 1.8 s into the 2 s pause, so the flag must still be down.
        Assert.InRange(Vector3.Distance(at, tree.transform.position), 0f, 0.3f);
        Assert.Equal(false, tree.GetVariable("Moving")!.GetValue());
        // Now 2.8 s after arrival, the pause has been over for about 0.8 s, time enough to get
        // more than 1 m away.
        yard.Game.Advance(1f);
        Assert.Equal(true, tree.GetVariable("Moving")!.GetValue());
        Assert.True(Vector3.Distance(at, tree.transform.position) > 1f);
    }

    [Theory]
    [InlineData(PatrolType.Random, 0)]
    [InlineData(PatrolType.Random, 1)]
    [InlineData(PatrolType.Directional, 1)]
    [InlineData(PatrolType.Sequence, 0)]
    public void A_patrol_with_no_or_one_waypoint_keeps_running_without_holding_the_frame(PatrolType type, int count)
    {
        using var yard = TaskYard.Start();
        var points = Square().Take(count).ToList();
        var tree = yard.Walker(new MyAniPatrol { waypoints = points, patrolType = type, arriveDistance = 1f }, Vector3.Zero);

        // A pick that repeated until it found a different waypoint would never return with one or
        // none, and this call would hang.
        yard.Game.Advance(6f);

        Assert.Equal(TreeStatus.Running, tree.ExecutionStatus);
        // The single point is about 11.3 m from the start, under 3 s of walking, so after 6 s the
        // walker must be standing near it. With no waypoint only the running status can be
        // checked.
        if (count == 1) Assert.True(MathX.Flat(tree.transform.position - points[0].transform.position).Length() < 1.5f);
    }

    [Theory]
    [InlineData(PatrolType.Random)]
    [InlineData(PatrolType.Directional)]
    public void Random_and_directional_patrols_move_on_from_waypoint_to_waypoint(PatrolType type)
    {
        // The fixed seed gives the random picks the same course on every run.
        using var yard = TaskYard.Start(seed: 7);
        var points = Square();
        // It starts on waypoint 0, so that is the first visit, and four visits mean at least three
        // moves. Even three diagonals of about 22.6 m fit in the 120 m it can walk in 30 s.
        var tree = yard.Walker(new MyAniPatrol { waypoints = points, patrolType = type, arriveDistance = 1f, startGiveUpDistance = 0f }, new Vector3(-8f, 0f, -8f));

        var visits = Visits(yard, tree, points, 30f);

        // A pick of the waypoint it stands at would leave it standing there.
        Assert.True(visits.Count >= 4, $"visits: {string.Join(",", visits)}");
    }

    [Fact]
    public void A_wander_keeps_heading_for_walkable_points_at_its_distance_and_keeps_running()
    {
        using var yard = TaskYard.Start(seed: 5);
        var moving = new SharedBool { Name = "Moving" };
        var wander = new MyAniWander { minWanderDistance = 6f, maxWanderDistance = 8f, targetRetries = 5, arriveDistance = 1f, nextMovingVariable = moving };
        var tree = yard.Walker(wander, Vector3.Zero);
        var agent = tree.GetComponent<Skirmish.Platform.Navigation.NavMeshAgent>()!;

        var goals = new List<Vector3>();
        for (var i = 0; i < 60 * 20; i++)
        {
            yard.Game.Frame();
            // A destination counts only while the agent has a path and only when it differs from
            // the last one, so each entry is a new goal and not another frame of the same walk.
            if (agent.hasPath && (goals.Count == 0 || goals[^1] != agent.destination)) goals.Add(agent.destination);
        }

        Assert.True(goals.Count >= 3, $"{goals.Count} goals");
        // The floor reaches 20 m from the centre along X and Z, so these ranges prove that the
        // goals were picked on it.
        Assert.All(goals, g => Assert.InRange(MathF.Abs(g.X), 0f, 20f));
        Assert.All(goals, g => Assert.InRange(MathF.Abs(g.Z), 0f, 20f));
        Assert.Equal(TreeStatus.Running, tree.ExecutionStatus);
        Assert.Equal(true, tree.GetVariable("Moving")!.GetValue());
    }
}
