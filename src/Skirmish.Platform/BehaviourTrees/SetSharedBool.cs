namespace Skirmish.Platform.BehaviourTrees;

/// <summary>Writes a value into a shared boolean and succeeds.</summary>
public sealed class SetSharedBool : ActionTask
{
    public SharedBool variable = new();
    public SharedBool value = true;

    public override TreeStatus OnUpdate()
    {
        variable.Value = value.Value;
        return TreeStatus.Success;
    }
}
