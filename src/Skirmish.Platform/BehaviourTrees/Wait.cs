using Skirmish.Platform.Timing;

namespace Skirmish.Platform.BehaviourTrees;

/// <summary>Runs for a number of seconds of game time, then succeeds.</summary>
public sealed class Wait : ActionTask
{
    public SharedFloat waitTime = 1f;
    float startedAt;

    public override void OnStart() => startedAt = Time.time;

    public override TreeStatus OnUpdate() => Time.time - startedAt >= waitTime.Value ? TreeStatus.Success : TreeStatus.Running;
}
