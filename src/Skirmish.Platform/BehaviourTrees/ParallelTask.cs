namespace Skirmish.Platform.BehaviourTrees;

/// <summary>
/// Runs all its children on every tick. By default it fails as soon as one fails and succeeds once
/// all have succeeded; with <see cref="succeedOnAny"/> the first success ends it and it fails only
/// when all have failed. The children still running when it ends are aborted.
/// </summary>
public sealed class ParallelTask : CompositeTask
{
    readonly List<TreeStatus> outcomes = [];

    public ParallelTask(params TreeTask[] tasks) : base(tasks) { }

    public bool succeedOnAny { get; set; }

    public override void OnStart()
    {
        base.OnStart();
        outcomes.Clear();
        for (var i = 0; i < Tasks.Count; i++) outcomes.Add(TreeStatus.Inactive);
    }

    public override TreeStatus OnUpdate()
    {
        var decisive = succeedOnAny ? TreeStatus.Success : TreeStatus.Failure;
        var running = false;
        for (var i = 0; i < Tasks.Count; i++)
        {
            if (outcomes[i] is TreeStatus.Success or TreeStatus.Failure) continue;
            var status = Tasks[i].Tick();
            if (status == decisive) return decisive;
            outcomes[i] = status;
            running |= status == TreeStatus.Running;
        }
        if (running) return TreeStatus.Running;
        return succeedOnAny ? TreeStatus.Failure : TreeStatus.Success;
    }
}
