namespace Skirmish.Platform.BehaviourTrees;

/// <summary>What a task answers when ticked; <see cref="Inactive"/> until it first runs and after a reset.</summary>
public enum TreeStatus
{
    Inactive,
    Running,
    Success,
    Failure,
}
