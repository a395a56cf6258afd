namespace Skirmish.Platform.BehaviourTrees;

/// <summary>
/// Runs all its children on every tick. By default it fails as soon as one fails and succeeds once
/// all have succeeded; with <see cref="succeedOnAny"/> the first success ends it and it fails only
/// when all have failed. The children still running when it ends are aborted.
/// </summary>
public sealed class Parallel : CompositeTask
{
    readonly List<TaskStatus> outcomes = [];

    public Parallel(params TreeTask[] tasks) : base(tasks) { }

    public bool succeedOnAny { get; set; }

    public override void OnStart()
    {
        base.OnStart();
        outcomes.Clear();
        for (var i = 0; i < Tasks.Count; i++) outcomes.Add(TaskStatus.Inactive);
    }

    public override TaskStatus OnUpdate()
    {
        var decisive = succeedOnAny ? TaskStatus.Success : TaskStatus.Failure;
        var running = false;
        for (var i = 0; i < Tasks.Count; i++)
        {
            if (outcomes[i] is TaskStatus.Success or TaskStatus.Failure) continue;
            var status = Tasks[i].Tick();
            if (status == decisive) return decisive;
            outcomes[i] = status;
            running |= status == TaskStatus.Running;
        }
        if (running) return TaskStatus.Running;
        return succeedOnAny ? TaskStatus.Failure : TaskStatus.Success;
    }
}
