/*
 * Checks how behaviour tree tasks share values through named fields, and how a tree passes events
 * to its listeners. Writer and Reader are minimal leaves that store or record one SharedFloat, so
 * what Reader saw tells which variable its field was bound to. Named and Tree build the fields and
 * the trees, and the tests tick the trees by hand, so each tick runs the tasks once in a known
 * order.
 */
using Skirmish.Platform.BehaviourTrees;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Tests.BehaviourTrees;

public class VariableTests
{
    /// <summary>
    /// Succeeds at once, so a Sequence goes on to the next task in the same tick.
    /// </summary>
    sealed class Writer : ActionTask
    {
        public SharedFloat value = new();
        public float write;

        public override TreeStatus OnUpdate()
        {
            value.Value = write;
            return TreeStatus.Success;
        }
    }

    /// <summary>
    /// Records the value at each tick, which lets a test check the whole history and not just the
    /// last value.
    /// </summary>
    sealed class Reader : ActionTask
    {
        public SharedFloat value = new();
        public readonly List<float> seen = [];

        public override TreeStatus OnUpdate()
        {
            seen.Add(value.Value);
            return TreeStatus.Success;
        }
    }

    static SharedFloat Named(string name, bool global = false, float initial = 0f) => new() { Name = name, IsGlobal = global, Value = initial };

    static BehaviourTree Tree(string name, TreeTask root)
    {
        var tree = new GameObject(name).AddComponent<BehaviourTree>();
        tree.root = root;
        return tree;
    }

    // What the reader sees of a value the writer (in the same tree or another) writes, by the names they use.
    [Theory]
    [InlineData("same name in one tree", "speed", false, "speed", false, true, 5f)]
    [InlineData("other names", "speed", false, "pace", false, true, 0f)]
    [InlineData("unnamed fields keep their own value", "", false, "", false, true, 0f)]
    [InlineData("a tree variable is not another tree's", "speed", false, "speed", false, false, 0f)]
    [InlineData("a global is every tree's", "speed", true, "speed", true, false, 5f)]
    [InlineData("a global is not a tree variable of that name", "speed", true, "speed", false, true, 0f)]
    public void Named_fields_share_one_value_across_tasks_and_globals_across_trees(string because, string writerName, bool writerGlobal,
        string readerName, bool readerGlobal, bool sameTree, float expected)
    {
        using var world = new TestWorld();
        var writer = new Writer { value = Named(writerName, writerGlobal), write = 5f };
        var reader = new Reader { value = Named(readerName, readerGlobal) };
        // The writer comes first in the Sequence, so its 5 is already stored when the reader runs
        // in the same tick.
        if (sameTree) Tree("One", new Sequence(writer, reader)).Tick();
        else
        {
            // The writer's tree ticks before the reader's tree exists, so a 5 seen there can only
            // have come through a global.
            Tree("Writer", writer).Tick();
            Tree("Reader", reader).Tick();
        }
        // Single also fails the test if the reader ran twice or not at all.
        Assert.True(expected == reader.seen.Single(), because);
    }

    [Fact]
    public void A_value_set_by_name_reaches_the_tasks_the_first_field_sets_the_start_and_a_wrong_type_is_refused()
    {
        using var world = new TestWorld();
        var reader = new Reader { value = Named("speed", initial: 2f) };
        var second = new Reader { value = Named("speed", initial: 9f) };
        var tree = Tree("Walker", new Sequence(reader, second));

        tree.Tick();
        // The first field to name it gave the variable its starting value; the second took the same variable.
        Assert.Equal([2f], reader.seen);
        Assert.Equal([2f], second.seen);

        Assert.True(tree.SetVariableValue("speed", 4f));
        // The variable holds a float, so a string is refused with false and the 4 set just before
        // stays in place.
        Assert.False(tree.SetVariableValue("speed", "fast"));
        tree.Tick();
        Assert.Equal([2f, 4f], reader.seen);
        Assert.Equal(4f, tree.GetVariable("speed")!.GetValue());
    }

    [Fact]
    public void A_task_whose_field_does_not_fit_the_trees_variable_keeps_its_own_and_the_error_names_both()
    {
        using var world = new TestWorld();
        var reader = new Reader { value = Named("speed", initial: 3f) };
        var tree = new GameObject("Walker").AddComponent<BehaviourTree>();
        // The tree owns a bool called "speed" before its first tick, so the reader's float field
        // of that name cannot bind to it.
        tree.SetVariable(new SharedBool { Name = "speed", Value = true });
        tree.root = reader;

        tree.Tick();

        // The task still runs, on the 3 its own field started with.
        Assert.Equal([3f], reader.seen);
        var error = Assert.Single(world.Log.Errors);
        Assert.Contains("Reader.value", error);
        Assert.Contains("'speed'", error);
    }

    [Fact]
    public void Events_reach_their_listeners_with_the_arguments_and_a_listener_may_leave_while_it_is_called()
    {
        using var world = new TestWorld();
        var tree = Tree("Walker", new Reader());
        var heard = new List<string>();
        // Declared before the lambda is assigned because the lambda refers to itself in order to
        // unregister.
        Action<object?[]>? once = null;
        once = args =>
        {
            heard.Add($"once {args[0]}");
            // Leaving in the middle of a send must not make the tree skip the next listener:
            // "always 1 a" is still expected after "once 1".
            tree.UnregisterEvent("Hit", once!);
        };
        tree.RegisterEvent("Hit", once);
        tree.RegisterEvent("Hit", args => heard.Add($"always {args[0]} {args[1]}"));

        tree.SendEvent("Hit", 1, "a");
        tree.SendEvent("Hit", 2, "b");
        // Nobody listens for "Miss", so sending it adds nothing to the list and does not throw.
        tree.SendEvent("Miss", 3);

        Assert.Equal(["once 1", "always 1 a", "always 2 b"], heard);
    }
}
