/*
 * Tests how behaviour tree tasks combine their children's answers and when they start, tick and
 * end them. The children are ScriptedTasks, which return a set answer and count their starts,
 * ticks and ends. Some tests call tree.Tick directly to count single ticks, while others run
 * frames of a TestWorld, where an enabled tree ticks by itself. Each test creates its world before
 * any tree.
 */
using Skirmish.Platform.BehaviourTrees;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Tests.BehaviourTrees;

public class CompositeTests
{
    /// <summary>
    /// Lets the theories name a composite in their inline data, since attributes can hold only
    /// constants. The inverter takes the first child and ignores any others.
    /// </summary>
    static TreeTask Make(string kind, TreeTask[] children) => kind switch
    {
        "sequence" => new Sequence(children),
        "selector" => new Selector(children),
        "parallel" => new ParallelTask(children),
        "parallel-any" => new ParallelTask(children) { succeedOnAny = true },
        "inverter" => new Inverter(children[0]),
        _ => throw new ArgumentException(kind),
    };

    static BehaviourTree Tree(TreeTask root)
    {
        var tree = new GameObject("Walker").AddComponent<BehaviourTree>();
        tree.root = root;
        return tree;
    }

    // The children's answers (S success, F failure, R running), the composite's answer after one
    // tick, and which children were ticked ('x') or left alone ('-').
    [Theory]
    [InlineData("sequence", "SS", TreeStatus.Success, "xx")]
    [InlineData("sequence", "SFS", TreeStatus.Failure, "xx-")]
    [InlineData("sequence", "SRS", TreeStatus.Running, "xx-")]
    [InlineData("selector", "FSF", TreeStatus.Success, "xx-")]
    [InlineData("selector", "FF", TreeStatus.Failure, "xx")]
    [InlineData("selector", "FRS", TreeStatus.Running, "xx-")]
    [InlineData("parallel", "SS", TreeStatus.Success, "xx")]
    [InlineData("parallel", "RS", TreeStatus.Running, "xx")]
    [InlineData("parallel", "RFR", TreeStatus.Failure, "xx-")]
    [InlineData("parallel-any", "FF", TreeStatus.Failure, "xx")]
    [InlineData("parallel-any", "RSR", TreeStatus.Success, "xx-")]
    [InlineData("inverter", "S", TreeStatus.Failure, "x")]
    [InlineData("inverter", "F", TreeStatus.Success, "x")]
    [InlineData("inverter", "R", TreeStatus.Running, "x")]
    public void A_composite_answers_from_its_children_and_ticks_no_more_of_them_than_it_needs(string kind, string answers, TreeStatus expected, string ticked)
    {
        using var world = new TestWorld();
        // One child for each letter, so the answers and the expected marks line up by position.
        var children = answers.Select(ScriptedTask.From).ToArray();
        var tree = Tree(Make(kind, children));

        tree.Tick();

        Assert.Equal(expected, tree.ExecutionStatus);
        // Builds the same kind of string as the expected one. For "RFR" in a parallel task, the
        // failure of the second child decides the answer, so the third stays '-' and the first,
        // still running, has to be ended.
        Assert.Equal(ticked, new string([.. children.Select(c => c.ticks > 0 ? 'x' : '-')]));
        // Whatever the composite finished with, none of its children is left running.
        if (expected != TreeStatus.Running) Assert.All(children, c => Assert.False(c.IsRunning));
    }

    [Fact]
    public void A_running_child_is_ticked_again_without_a_new_start_and_the_earlier_ones_are_not_rerun()
    {
        using var world = new TestWorld();
        var first = ScriptedTask.From('S');
        var second = ScriptedTask.From('R');
        var tree = Tree(new Sequence(first, second));

        tree.Tick();
        tree.Tick();
        tree.Tick();

        Assert.Equal((1, 1), (first.starts, first.ticks));
        // The sequence resumes at the running child: three ticks reach the second task with a
        // single start, and the first keeps its one tick. Ends stays 0 until the child gives a
        // final answer.
        Assert.Equal((1, 3, 0), (second.starts, second.ticks, second.ends));
        second.answer = TreeStatus.Success;
        tree.Tick();
        Assert.Equal(TreeStatus.Success, tree.ExecutionStatus);
        Assert.Equal(1, second.ends);
    }

    /// <summary>
    /// The first tick gets past the guard and leaves the second child running. Then the guard's
    /// answer changes, and the second tick must end that child. In the last row the composite still
    /// answers Running, but now because of the guard.
    /// </summary>
    [Theory]
    [InlineData("sequence", 'S', 'F', TreeStatus.Failure)]
    [InlineData("selector", 'F', 'S', TreeStatus.Success)]
    [InlineData("selector", 'F', 'R', TreeStatus.Running)]
    public void A_reactive_composite_checks_its_earlier_children_again_and_they_cut_the_running_one_short(string kind, char before, char after, TreeStatus expected)
    {
        using var world = new TestWorld();
        var guard = ScriptedTask.From(before);
        var running = ScriptedTask.From('R');
        var composite = (CompositeTask)Make(kind, [guard, running]);
        composite.reactive = true;
        var tree = Tree(composite);

        tree.Tick();
        Assert.Equal(TreeStatus.Running, tree.ExecutionStatus);
        // A throwaway task is made only to turn the letter into a TreeStatus. The guard already in
        // the tree must be kept, because the composite holds it.
        guard.answer = ScriptedTask.From(after).answer;
        tree.Tick();

        Assert.Equal(expected, tree.ExecutionStatus);
        Assert.Equal(1, running.ends);
        Assert.False(running.IsRunning);
    }

    [Fact]
    public void A_finished_tree_starts_again_unless_told_not_to_and_switching_it_off_ends_the_running_task()
    {
        using var world = new TestWorld();
        var once = ScriptedTask.From('S');
        var tree = Tree(once);
        tree.restartWhenComplete = false;
        var ended = new List<TreeStatus>();
        tree.Ended += (_, status) => ended.Add(status);
        // Three frames allow three ticks, so a single tick and a single Ended call show that the
        // finished tree stays stopped.
        world.Frames(3);
        Assert.Equal(1, once.ticks);
        Assert.Equal([TreeStatus.Success], ended);
        Assert.False(tree.IsRunning);

        var busy = ScriptedTask.From('R');
        var looping = Tree(new Sequence(ScriptedTask.From('S'), busy));
        world.Frames(3);
        Assert.Equal((1, 3), (busy.starts, busy.ticks));
        // Disabling must end the running task at once, without waiting for a frame.
        looping.enabled = false;
        Assert.Equal(1, busy.ends);
        world.Frames(2);
        Assert.Equal(3, busy.ticks);
        looping.enabled = true;
        world.Frame();
        // Enabling begins a new run and does not resume the old one: the task gets a second start,
        // and one more tick makes four.
        Assert.Equal((2, 4), (busy.starts, busy.ticks));
    }

    [Fact]
    public void A_repeater_runs_its_child_once_a_tick_for_its_count()
    {
        using var world = new TestWorld();
        var child = ScriptedTask.From('S');
        var tree = Tree(new Repeater(child, count: 3));
        tree.restartWhenComplete = false;

        // Each tick runs the child once, so the third completes the repeater. With restarting off,
        // the last two ticks must leave the child alone; otherwise they would begin another round
        // and bring its count to five.
        for (var i = 0; i < 5; i++) tree.Tick();

        Assert.Equal(3, child.ticks);
        Assert.Equal(TreeStatus.Success, tree.ExecutionStatus);
    }

    [Fact]
    public void A_wait_runs_for_its_seconds_of_game_time_and_stands_still_while_the_game_is_paused()
    {
        using var world = new TestWorld();
        var after = ScriptedTask.From('S');
        var tree = Tree(new Sequence(new Wait { waitTime = 1f }, after));
        // Keeps the final status readable. A tree that restarted could already be waiting again
        // and report Running.
        tree.restartWhenComplete = false;

        world.Advance(0.5f);
        Skirmish.Platform.Timing.Time.timeScale = 0f;
        // Two seconds would more than complete the wait if paused time counted. Only 0.5 s before
        // and 0.6 s after do, together 1.1 s, just over the one second asked for.
        world.Advance(2f);
        Assert.Equal(0, after.ticks);
        Skirmish.Platform.Timing.Time.timeScale = 1f;
        world.Advance(0.6f);

        Assert.Equal(1, after.ticks);
        Assert.Equal(TreeStatus.Success, tree.ExecutionStatus);
    }
}
