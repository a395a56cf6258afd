/*
 * Copies two configured values into two shared variables within a single update and succeeds at
 * once, so later tasks reading those variables see the speed and the state change together.
 */
using Skirmish.Platform.BehaviourTrees;

namespace Skirmish.Game.Combat.Tasks;

/// <summary>Writes the next speed and move state into the tree's variables.</summary>
public sealed class MySetMoveState : ActionTask
{
    public SharedFloat speedVariable = new();
    public SharedFloat nextSpeedValue = 0f;
    public SharedInt nextMoveStateVariable = new();
    public SharedInt nextMoveStateValue = 0;

    public override TreeStatus OnUpdate()
    {
        speedVariable.Value = nextSpeedValue.Value;
        nextMoveStateVariable.Value = nextMoveStateValue.Value;
        return TreeStatus.Success;
    }
}
