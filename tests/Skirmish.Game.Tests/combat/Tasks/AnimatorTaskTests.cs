/*
 * Runs the animator and move-state tasks on a small behaviour tree and reads the results back from
 * the animator, the log or the tree's variables. Each test builds a `TaskYard`, hangs the tasks on
 * a walker without an agent and steps single frames. Turning `restartWhenComplete` off matters
 * where a second frame or an exact count is checked, because a restarted tree would run its tasks
 * again.
 */
using System.Numerics;
using Skirmish.Game.Combat.Tasks;
using Skirmish.Platform.Animation;
using Skirmish.Platform.BehaviourTrees;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Tests.Combat.Tasks;

[Collection(GameCollection.Name)]
public class AnimatorTaskTests
{
    /// <summary>
    /// Builds a zombie body under the given object and returns its animator, so a test decides
    /// whose animator the tasks have to find.
    /// </summary>
    static Animator Body(GameObject under) =>
        CharacterBuilder.Build(under.transform, CharacterLook.Zombie, CharacterControllers.Zombie, "Body").gameObject.GetComponent<Animator>()!;

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Setting_a_parameter_succeeds_on_the_targets_animator_and_a_one_frame_setting_falls_back(bool onTarget, bool setOnce)
    {
        using var yard = TaskYard.Start();
        var other = new GameObject("Other");
        var task = new MySetBoolParameter { paramaterName = "Moving", boolValue = true, setOnce = setOnce };
        if (onTarget) task.targetGameObject = other;
        var tree = yard.Walker(new Sequence(task, new MySetFloatParameter { paramaterName = "Forwards", floatValue = 0.7f, setOnce = setOnce, targetGameObject = onTarget ? other : null }), Vector3.Zero, agent: false);
        tree.restartWhenComplete = false;
        // The body can be added after the tree because the tasks first run in the frame below.
        var animator = Body(onTarget ? other : tree.gameObject);

        yard.Game.Frame();

        Assert.Equal(TreeStatus.Success, tree.ExecutionStatus);
        Assert.True(animator.GetBool("Moving"));
        Assert.Equal(0.7f, animator.GetFloat("Forwards"));
        // The finished tree does not run again, so this frame shows what remains: a plain setting
        // stays at true and 0.7, while a one-frame setting has dropped back to false and 0.
        yard.Game.Frame();
        Assert.Equal(!setOnce, animator.GetBool("Moving"));
        Assert.Equal(setOnce ? 0f : 0.7f, animator.GetFloat("Forwards"));
    }

    [Fact]
    public void Without_an_animator_the_parameter_tasks_fail_with_a_warning()
    {
        using var yard = TaskYard.Start();
        // A selector moves on after a failure, so both tasks get their turn; a sequence would stop
        // at the first and log one warning instead of two.
        var tree = yard.Walker(new Selector(new MySetBoolParameter { paramaterName = "Moving" }, new MySetFloatParameter { paramaterName = "Forwards" }), Vector3.Zero, agent: false);
        tree.restartWhenComplete = false;

        yard.Game.Frame();

        Assert.Equal(TreeStatus.Failure, tree.ExecutionStatus);
        Assert.Equal(2, yard.Game.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message == "Animator is null"));
    }

    [Fact]
    public void The_move_state_task_copies_the_next_values_into_the_trees_variables()
    {
        using var yard = TaskYard.Start();
        var task = new MySetMoveState
        {
            speedVariable = new SharedFloat { Name = "Speed", Value = 1f },
            nextSpeedValue = 3.5f,
            nextMoveStateVariable = new SharedInt { Name = "MoveState", Value = 1 },
            nextMoveStateValue = 2,
        };
        var tree = yard.Walker(task, Vector3.Zero, agent: false);

        yard.Game.Frame();

        Assert.Equal(TreeStatus.Success, tree.ExecutionStatus);
        // The shared variables are read back by name through the tree, which proves that the task
        // wrote to the tree's variables and not only to its own fields.
        Assert.Equal((3.5f, 2), ((float)tree.GetVariable("Speed")!.GetValue()!, (int)tree.GetVariable("MoveState")!.GetValue()!));
    }
}
