namespace Skirmish.Platform.BehaviourTrees;

/// <summary>A leaf that tests something and answers success or failure, never running.</summary>
public abstract class ConditionalTask : TreeTask
{
    public sealed override TreeStatus OnUpdate() => Check() ? TreeStatus.Success : TreeStatus.Failure;

    /// <summary>Whether the condition holds now.</summary>
    public abstract bool Check();
}
