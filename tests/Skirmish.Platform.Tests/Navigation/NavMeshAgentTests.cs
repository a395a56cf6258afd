/*
 * Runs path-following agents through small scenes on a headless engine and checks where they end
 * up. The usual path is Level, which loads and bakes a scene, then Agent, which places a walker,
 * then SetDestination, whose path can be read at once. Movement needs the host to be stepped with
 * Advance or RunUntil before it can be asserted. NavMesh and Time are reached through static
 * members, so the engine has to be set up before a test touches them.
 */
using System.Numerics;
using Skirmish.Platform.Hosting;
using Skirmish.Platform.Navigation;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Platform.Tests.Navigation;

public class NavMeshAgentTests
{
    /// <summary>
    /// The centre becomes the transform's position, so the top face lies at centre Y plus half of
    /// size Y: the floor, at -0.5 with height 1, has its surface at 0.
    /// </summary>
    static BoxCollider Box(string name, Vector3 center, Vector3 size)
    {
        var go = new GameObject(name) { layer = Layers.MapMod };
        go.transform.position = center;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isStatic = true;
        return box;
    }

    // A level scene like the map builders make: a floor, a wall with a gap at its east end, and a step.
    static HeadlessHost Level()
    {
        var engine = new Engine(new EngineOptions { Seed = 3 });
        NavigationWorld.Install(engine);
        // The builder runs when the scene is loaded, not here. The wall covers X -10 to 6 and Z
        // -0.2 to 0.2 on a floor reaching 15 each way, so a walker has to go round an end of it.
        // The step's top is at 0.3.
        engine.Scenes.Register("Level", _ =>
        {
            Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(30, 1, 30));
            Box("Wall", new Vector3(-2, 1.5f, 0), new Vector3(16, 3, 0.4f));
            Box("Step", new Vector3(-8, 0.15f, 8), new Vector3(4, 0.3f, 4));
        });
        var host = new HeadlessHost(engine, 1f / 50f);
        engine.Scenes.LoadScene("Level");
        host.Frame();
        return host;
    }

    /// <summary>
    /// At acceleration 20 the agent reaches speed 4 after 0.2 seconds and 0.4 units; the waiting
    /// times in the tests have to leave room for that.
    /// </summary>
    static NavMeshAgent Agent(Vector3 at)
    {
        var go = new GameObject("Zombie");
        go.transform.position = at;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.speed = 4f;
        agent.acceleration = 20f;
        return agent;
    }

    [Fact]
    public void The_scene_is_baked_when_it_loads()
    {
        using var host = Level();
        Assert.True(NavMesh.grid.SpanCount > 3000);
        Assert.True(NavMesh.SamplePosition(new Vector3(3, 0.5f, 3), out var hit, 1f));
        Assert.Equal(0f, hit.position.Y, 2);
        Assert.False(NavMesh.SamplePosition(new Vector3(-2, 0, 0), out _, 0.2f), "the wall's foot is closed");
    }

    /// <summary>
    /// No NavigationWorld.Install here, so SamplePosition is the first navigation call and has to
    /// bake a scene that is already loaded.
    /// </summary>
    [Fact]
    public void A_level_loaded_before_navigation_is_first_used_is_baked_on_first_use()
    {
        using var engine = new Engine();
        engine.Scenes.Register("Level", _ => Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10)));
        using var host = new HeadlessHost(engine, 1f / 50f);
        engine.Scenes.LoadScene("Level");
        host.Frame();
        Assert.True(NavMesh.SamplePosition(Vector3.Zero, out _, 0.5f));
    }

    [Fact]
    public void An_agent_walks_round_the_wall_and_stops_within_its_stopping_distance()
    {
        using var host = Level();
        var agent = Agent(new Vector3(-2, 0, -5));
        agent.stoppingDistance = 1f;
        var target = new Vector3(-2, 0, 5);
        Assert.True(agent.SetDestination(target));
        Assert.Equal(NavPathStatus.PathComplete, agent.pathStatus);
        Assert.False(agent.pathPending);
        Assert.True(agent.hasPath);
        var start = agent.remainingDistance;
        // The straight line is 10 long. The start lies opposite the middle of the wall, 8 across
        // from either end, so a detour is about 18.7.
        Assert.True(start > 10f, "the path goes round the wall");

        var crossed = false;
        Assert.True(host.RunUntil(() =>
        {
            var p = agent.transform.position;
            // This is the wall's own footprint. At speed 4 and 50 frames a second an agent moves
            // 0.08 per frame, so walking through the 0.4-deep band would take about five frames.
            crossed |= p.X > -10f && p.X < 6f && MathF.Abs(p.Z) < 0.2f;
            // Waiting for zero velocity too lets braking finish before the resting place is
            // measured.
            return agent.remainingDistance <= agent.stoppingDistance && agent.velocity == Vector3.Zero;
        }, 10f));
        Assert.False(crossed, "it never walked through the wall");
        var end = agent.transform.position;
        Assert.InRange(Vector3.Distance(end, target), 0.9f, 1.1f);
        Assert.Equal(0f, end.Y, 2);
        Assert.True(MathX.Angle(agent.transform.rotation, Quaternion.Identity) < 0.01f, "agents do not turn the body");
    }

    [Fact]
    public void An_agent_snaps_to_the_height_of_a_step_it_walks_onto()
    {
        using var host = Level();
        var agent = Agent(new Vector3(-8, 0, 3));
        agent.baseOffset = 0.05f;
        agent.SetDestination(new Vector3(-8, 0.3f, 8));
        Assert.True(host.RunUntil(() => !agent.hasPath || agent.remainingDistance < 0.01f, 5f));
        // The step's top at 0.3 plus the base offset of 0.05.
        Assert.Equal(0.35f, agent.transform.position.Y, 2);
    }

    [Fact]
    public void A_stopped_agent_keeps_its_path_and_waits_on_scaled_time()
    {
        using var host = Level();
        var agent = Agent(new Vector3(5, 0, -5));
        agent.SetDestination(new Vector3(5, 0, -12));
        agent.isStopped = true;
        host.Advance(1f);
        Assert.Equal(-5f, agent.transform.position.Z, 2);
        Assert.True(agent.hasPath);
        agent.isStopped = false;
        Time.timeScale = 0f;
        host.Advance(1f);
        Assert.Equal(-5f, agent.transform.position.Z, 2);
        Time.timeScale = 1f;
        // Speeding up covers 0.4 and the remaining 0.8 seconds cover 3.2, so Z should be near
        // -8.6.
        host.Advance(1f);
        Assert.True(agent.transform.position.Z < -7f);
    }

    [Fact]
    public void A_destination_nudged_by_less_than_a_cell_keeps_the_path_and_moves_its_end()
    {
        using var host = Level();
        var agent = Agent(new Vector3(5, 0, -5));
        agent.SetDestination(new Vector3(-2, 0, 5));
        var corners = agent.path.cornerCount;
        // The nudge is about 0.28 long. Unchanged corner and expansion counts are the evidence
        // that no new search ran.
        var searches = NavMesh.grid.Pathfinder.LastExpanded;
        Assert.True(agent.SetDestination(new Vector3(-2.2f, 0, 5.2f)));
        Assert.Equal(corners, agent.path.cornerCount);
        Assert.Equal(new Vector3(-2.2f, 0, 5.2f), agent.path.Corners[^1], new VectorComparer(0.01f));
        Assert.Equal(searches, NavMesh.grid.Pathfinder.LastExpanded);
        Assert.True(agent.SetDestination(new Vector3(-6, 0, 6)));
        Assert.Equal(new Vector3(-6, 0, 6), agent.path.Corners[^1], new VectorComparer(0.01f));
    }

    [Fact]
    public void Warp_disable_and_reset_behave_as_the_controllers_expect()
    {
        using var host = Level();
        var agent = Agent(new Vector3(5, 0, -5));
        Assert.True(agent.Warp(new Vector3(10, 1, 10)));
        Assert.Equal(new Vector3(10, 0, 10), agent.transform.position, new VectorComparer(0.01f));
        Assert.False(agent.Warp(new Vector3(100, 0, 100)), "nowhere near the grid");

        agent.SetDestination(new Vector3(0, 0, 10));
        agent.ResetPath();
        Assert.False(agent.hasPath);
        Assert.Equal(0f, agent.remainingDistance);

        // A disabled agent is off the mesh and refuses destinations until it is enabled again.
        agent.enabled = false;
        Assert.False(agent.SetDestination(new Vector3(0, 0, 10)));
        Assert.False(agent.isOnNavMesh);
        agent.enabled = true;
        Assert.True(agent.isOnNavMesh);

        // Game code placing the object moves the agent with it.
        agent.transform.position = new Vector3(-10, 0, -10);
        Assert.True(agent.SetDestination(new Vector3(-10, 0, -12)));
        host.Advance(1.5f);
        Assert.Equal(-12f, agent.transform.position.Z, 1);
    }

    [Fact]
    public void An_agent_on_a_dynamic_body_still_walks_to_its_destination()
    {
        // The pig: a falling box with an agent that takes over once it has landed.
        using var host = Level();
        var pig = new GameObject("Pig");
        pig.transform.position = new Vector3(5, 1, -5);
        var box = pig.AddComponent<BoxCollider>();
        // With centre Y at half the height, the bottom face is at the pig's origin, so it rests at
        // Y 0.
        box.size = new Vector3(0.6f, 0.6f, 0.6f);
        box.center = new Vector3(0, 0.3f, 0);
        pig.AddComponent<Rigidbody>().freezeRotation = true;
        host.Advance(1f);
        Assert.Equal(0f, pig.transform.position.Y, 1);
        var agent = pig.AddComponent<NavMeshAgent>();
        agent.speed = 3.5f;
        Assert.True(agent.SetDestination(new Vector3(10, 0, -10)));
        Assert.True(host.RunUntil(() => Vector3.Distance(pig.transform.position, new Vector3(10, 0, -10)) < 0.3f, 5f));
    }

    [Fact]
    public void Many_agents_chasing_one_target_all_arrive()
    {
        using var host = Level();
        // Eight columns 3 apart and five rows 2 apart: X -12 to 9, Z -12 to -4, across the wall
        // from the target.
        var agents = Enumerable.Range(0, 40).Select(i => Agent(new Vector3(-12 + i % 8 * 3, 0, -12 + i / 8 * 2))).ToList();
        var target = new Vector3(8, 0, 10);
        foreach (var a in agents) { a.stoppingDistance = 1.5f; a.SetDestination(target); }
        Assert.True(host.RunUntil(() => agents.All(a => a.remainingDistance <= a.stoppingDistance), 15f));
        // A ring of radius 1.5 leaves 40 agents about 0.24 of its length each, so this narrow band
        // fails if they push one another outward.
        Assert.All(agents, a => Assert.InRange(Vector3.Distance(a.transform.position, target), 1.4f, 1.6f));
    }
}
