/*
 * Tests the bridge between a behaviour tree and routines started by name, and the choice of a
 * combatant's minimap icon. `MyZombieStartCoroutine` asks the `BehaviourTreeToFunction` on its own
 * object to run a routine, which reads the "Target" variable and answers through the tree's
 * completed event. Most cases use a bare yard, but the call for backup needs a full zombie level
 * with real zombies. The icon test sets the game mode and player side, which are global, before
 * the object wakes.
 */
using System.Numerics;
using Skirmish.Game.Combat;
using Skirmish.Game.Combat.Tasks;
using Skirmish.Platform.BehaviourTrees;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Minimaps;
using Skirmish.Platform.Objects;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Combat.Tasks;

[Collection(GameCollection.Name)]
public class RoutineTaskTests
{
    // The tree's "Target" alive (health left), dead, or a routine of a name the bridge does not know.
    [Theory]
    [InlineData(BehaviourTreeToFunction.TargetIsAlive, 100f, TreeStatus.Success)]
    [InlineData(BehaviourTreeToFunction.TargetIsAlive, 0f, TreeStatus.Failure)]
    [InlineData("B2FNoSuchRoutine", 100f, TreeStatus.Failure)]
    public void A_routine_started_by_name_runs_until_the_tree_hears_how_it_went(string routine, float health, TreeStatus expected)
    {
        using var yard = TaskYard.Start();
        var player = new GameObject("Player");
        // The routine judges life by this health, so 0 stands for a dead target.
        player.AddComponent<PlayerDamageHandler>().CurrentHealth = health;
        var task = new MyZombieStartCoroutine { name = routine };
        var tree = yard.Walker(task, Vector3.Zero, agent: false);
        // Without a restart the outcome and the listener count stay as the finished run left them.
        tree.restartWhenComplete = false;
        tree.gameObject.AddComponent<BehaviourTreeToFunction>();
        tree.SetVariableValue(BehaviourTreeToFunction.TargetVariable, player);

        yard.Game.Frame();
        // A known routine answers at the end of the frame; an unknown one fails at once.
        var known = !routine.StartsWith("B2FNo");
        // After one frame a known routine has started but not yet been heard, so the second frame
        // is needed to see success or failure.
        Assert.Equal(known ? TreeStatus.Running : TreeStatus.Failure, tree.ExecutionStatus);
        yard.Game.Frame();

        Assert.Equal(expected, tree.ExecutionStatus);
        // The task stopped listening when it ended.
        Assert.Equal(0, tree.Events.ListenerCount(BehaviourTreeToFunction.CompletedEvent));
        // Only the unknown name may log an error, and that error must contain the name.
        Assert.Equal(!known, yard.Game.Log.Errors.Any(e => e.Contains(routine)));
    }

    [Fact]
    public void Without_waiting_the_task_succeeds_at_once_and_without_a_bridge_it_fails()
    {
        using var yard = TaskYard.Start();
        // With `waitForCompletion` off the task does not wait for the completed event, so one
        // frame is enough for success.
        var quick = yard.Walker(new MyZombieStartCoroutine { name = BehaviourTreeToFunction.TargetIsAlive, waitForCompletion = false }, Vector3.Zero, agent: false);
        quick.gameObject.AddComponent<BehaviourTreeToFunction>();
        // This walker gets no bridge component, so there is nothing to run the routine and the
        // error names what is missing.
        var lone = yard.Walker(new MyZombieStartCoroutine { name = BehaviourTreeToFunction.TargetIsAlive }, Vector3.Zero, agent: false);

        yard.Game.Frame();

        Assert.Equal(TreeStatus.Success, quick.ExecutionStatus);
        Assert.Equal(TreeStatus.Failure, lone.ExecutionStatus);
        Assert.Contains(yard.Game.Log.Errors, e => e.Contains("has no BehaviourTreeToFunction"));
    }

    [Fact]
    public void A_call_for_backup_reaches_the_zombies_near_the_caller_and_answers_true()
    {
        using var run = Skirmish.Game.Tests.Level.LevelRun.Start(GameMode.Zombie, MapId.IceWall, kitPlayer: true, realZombies: true);
        var zombies = Skirmish.Game.Tests.Zombies.ZombieShots.Placed;
        // The zombies start with their behaviours off; the call is made only when all of them are
        // awake.
        run.Game.RunUntil(() => zombies.All(z => z.BehavioursEnabled), 10f, "the zombies waking");
        var caller = zombies[0];
        var near = zombies[1];
        // One metre from the caller puts this zombie within call wherever the level placed it.
        near.navMeshAgent!.Warp(caller.Body.position + new Vector3(1f, 0f, 0f));
        // Skips the caller and the moved zombie, then keeps those beyond the backup distance.
        // Zombies that happen to stand inside it are left out, since the call may rightly reach
        // them.
        var far = zombies.Skip(2).Where(z => Vector3.Distance(z.Body.position, caller.Body.position) > Skirmish.Game.Combat.Zombies.ZombieTable.Current.backupDistance).ToList();
        // Nobody may know of the player beforehand, or the flags checked later would prove
        // nothing.
        Assert.All(zombies, z => Assert.False(z.hasFindPlayer));

        // The bridge sits on a separate object and is told who calls through the argument, so the
        // caller zombie's own tree takes no part.
        var go = new GameObject("Caller");
        var tree = go.AddComponent<BehaviourTree>();
        var bridge = go.AddComponent<BehaviourTreeToFunction>();
        tree.SetVariableValue(BehaviourTreeToFunction.TargetVariable, run.Player);
        var heard = new List<object?>();
        // The listener is registered before the routine starts, so no answer can be missed; the
        // list must end up with exactly one `true`.
        tree.RegisterEvent(BehaviourTreeToFunction.CompletedEvent, args => heard.Add(args[0]));
        bridge.StartFunction(BehaviourTreeToFunction.RequestBackup, (object?)caller.gameObject);
        run.Game.Frame();

        Assert.True(near.hasFindPlayer);
        Assert.Same(run.Player, near.player);
        // The caller does not alert itself; only others nearby are told about the player.
        Assert.False(caller.hasFindPlayer);
        Assert.All(far, z => Assert.False(z.hasFindPlayer));
        Assert.Equal([true], heard);
    }

    // Death mode colours the player's side white; every other mode, and the other side, red.
    [Theory]
    [InlineData(GameMode.Death, TeamSide.Police, TeamSide.Police, true)]
    [InlineData(GameMode.Death, TeamSide.Terrorist, TeamSide.Police, false)]
    [InlineData(GameMode.Classic, TeamSide.Police, TeamSide.Police, false)]
    public void A_combatants_minimap_icon_is_white_only_for_a_teammate_in_death_mode(GameMode mode, TeamSide side, TeamSide player, bool white)
    {
        using var yard = TaskYard.Start();
        gameMode = mode;
        playerRole = player;
        var go = new GameObject("Soldier");
        // The object stays inactive while its components and side are set, because the icon is
        // chosen when it wakes and needs the role by then.
        go.SetActive(false);
        go.AddComponent<MinimapIcon>();
        go.AddComponent<RoleIdentify>().myRole = side;
        var config = go.AddComponent<AIMiniMapEntityConfig>();
        go.SetActive(true);

        Assert.Equal(white ? config.whiteEntityIconData : config.redEntityIconData, go.GetComponent<MinimapIcon>()!.style);
    }
}
