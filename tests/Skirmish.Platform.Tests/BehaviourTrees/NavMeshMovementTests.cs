/*
 * Drives a Seek task through a behaviour tree on a flat floor and checks how it ends: success near
 * the target, or failure when target or agent is missing. Floor installs navigation before it
 * loads the ground, and Seeker places an object whose tree has the task as its root. The tests
 * then advance the world and read the tree's status.
 */
using System.Numerics;
using Skirmish.Platform.BehaviourTrees;
using Skirmish.Platform.Navigation;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Tests.BehaviourTrees;

public class NavMeshMovementTests
{
    static TestWorld Floor()
    {
        var world = new TestWorld();
        NavigationWorld.Install(world.Engine);
        world.Engine.Scenes.Register("Floor", _ =>
        {
            var go = new GameObject("Floor") { layer = Layers.MapMod };
            // The box is 1 high and centred at y = -0.5, so its top lies at y = 0, where the
            // seeker starts.
            go.transform.position = new Vector3(0f, -0.5f, 0f);
            var box = go.AddComponent<BoxCollider>();
            box.size = new Vector3(30f, 1f, 30f);
            box.isStatic = true;
        });
        world.LoadScene("Floor");
        return world;
    }

    static BehaviourTree Seeker(Seek seek, Vector3 at, bool agent = true)
    {
        var go = new GameObject("Seeker");
        go.transform.position = at;
        if (agent) go.AddComponent<NavMeshAgent>().speed = 5f;
        var tree = go.AddComponent<BehaviourTree>();
        tree.restartWhenComplete = false;
        tree.root = seek;
        return tree;
    }

    [Fact]
    public void Seek_walks_to_its_target_at_its_speed_and_succeeds_there_with_the_agent_stopped()
    {
        using var world = Floor();
        var target = new GameObject("Target");
        target.transform.position = new Vector3(0f, 0f, 10f);
        var tree = Seeker(new Seek { target = target, arriveDistance = 1f, speed = 3f }, Vector3.Zero);
        var agent = tree.GetComponent<NavMeshAgent>()!;

        world.Advance(1f);
        Assert.Equal(TreeStatus.Running, tree.ExecutionStatus);
        // Seeker gave the agent a speed of 5, so reading 3 proves that the task writes its own
        // speed.
        Assert.Equal(3f, agent.speed);
        // It follows the target as it moves.
        target.transform.position = new Vector3(6f, 0f, 8f);
        // About 3 units are covered by now, leaving roughly 7.8 to the new spot; at speed 3 that
        // takes under 3 seconds, so 5 leaves slack.
        world.Advance(5f);

        Assert.Equal(TreeStatus.Success, tree.ExecutionStatus);
        Assert.InRange(Vector3.Distance(tree.transform.position, target.transform.position), 0f, 1f);
        Assert.True(agent.isStopped);
        Assert.False(agent.hasPath);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Seek_fails_without_a_target_or_without_an_agent_and_a_missing_agent_is_logged_once(bool hasTarget, bool hasAgent)
    {
        using var world = Floor();
        var target = new GameObject("Target");
        var tree = Seeker(new Seek { target = hasTarget ? target : null }, Vector3.Zero, hasAgent);
        // Restarting lets the task fail again within the three frames, so a single logged error
        // shows that the message is not repeated.
        tree.restartWhenComplete = true;

        world.Frames(3);

        Assert.Equal(TreeStatus.Failure, tree.ExecutionStatus);
        Assert.Equal(hasAgent ? 0 : 1, world.Log.Errors.Count(e => e.Contains("no NavMeshAgent")));
    }
}
