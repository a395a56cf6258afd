namespace Skirmish.Platform.BehaviourTrees;

/// <summary>Succeeds while a shared boolean holds the expected value.</summary>
public sealed class CompareSharedBool : ConditionalTask
{
    public SharedBool variable = new();
    public SharedBool compareTo = true;

    public override bool Check() => variable.Value == compareTo.Value;
}
