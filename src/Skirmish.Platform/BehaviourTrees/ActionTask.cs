namespace Skirmish.Platform.BehaviourTrees;

/// <summary>A leaf that does something: sets a value, moves the agent, starts a routine.</summary>
public abstract class ActionTask : TreeTask
{
}
