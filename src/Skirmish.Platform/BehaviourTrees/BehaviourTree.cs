using Skirmish.Platform.Objects;

namespace Skirmish.Platform.BehaviourTrees;

/// <summary>
/// Runs a tree of tasks on its object, one tick per frame while it is enabled. Its variables are
/// shared by the tasks that name them; its events reach the tasks and components that listen.
/// A finished tree starts again on the next tick unless <see cref="restartWhenComplete"/> is off.
/// Switching the component (or its object) off aborts the running tasks.
/// </summary>
public sealed class BehaviourTree : Component
{
    bool woken;
    bool running;
    TreeTask? rootTask;

    /// <summary>The designer's name for the tree, for logs.</summary>
    public string behaviorName { get; set; } = "Behaviour";

    public bool startWhenEnabled { get; set; } = true;
    public bool restartWhenComplete { get; set; } = true;

    public VariableSet Variables { get; } = new();
    public TreeEvents Events { get; } = new();

    /// <summary>The outcome of the last finished run, or running while a run is under way.</summary>
    public TreeStatus ExecutionStatus { get; private set; }

    /// <summary>Raised when a run ends and the tree does not start again, with its outcome.</summary>
    public event Action<BehaviourTree, TreeStatus>? Ended;

    public bool IsRunning => running;

    /// <summary>The first task; a new root aborts the old one and wakes on the next start.</summary>
    public TreeTask? root
    {
        get => rootTask;
        set
        {
            rootTask?.Abort();
            rootTask = value;
            woken = false;
            if (running && value is not null) Wake();
        }
    }

    protected internal override void OnEnable()
    {
        if (startWhenEnabled) EnableBehavior();
    }

    protected internal override void OnDisable() => DisableBehavior();

    /// <summary>Starts running (the tasks wake the first time).</summary>
    public void EnableBehavior()
    {
        if (running) return;
        running = true;
        ExecutionStatus = TreeStatus.Running;
        if (rootTask is not null && !woken) Wake();
    }

    /// <summary>Stops running and aborts whatever task was running.</summary>
    public void DisableBehavior()
    {
        if (!running) return;
        running = false;
        rootTask?.ResetStatus();
        if (ExecutionStatus == TreeStatus.Running) ExecutionStatus = TreeStatus.Inactive;
    }

    protected internal override void Update()
    {
        if (running) Tick();
    }

    /// <summary>One tick of the tree (the engine calls it every frame).</summary>
    public void Tick()
    {
        if (!running || rootTask is null) return;
        if (!woken) Wake();
        var status = rootTask.Tick();
        ExecutionStatus = status;
        if (status == TreeStatus.Running || restartWhenComplete) return;
        running = false;
        Ended?.Invoke(this, status);
    }

    void Wake()
    {
        woken = true;
        var globals = GlobalVariables.For(gameObject.engine).Variables;
        foreach (var task in Walk(rootTask!))
        {
            task.Attach(this);
            VariableBinder.Bind(task, Variables, globals, $"{behaviorName}' on '{name}");
        }
        foreach (var task in Walk(rootTask!)) task.OnAwake();
    }

    static IEnumerable<TreeTask> Walk(TreeTask task)
    {
        yield return task;
        foreach (var child in task.Children)
            foreach (var below in Walk(child))
                yield return below;
    }

    // The variables by name, as controllers reach them.

    public SharedVariable? GetVariable(string name) => Variables.Get(name);

    public bool SetVariableValue(string name, object? value) => Variables.SetValue(name, value);

    public void SetVariable(SharedVariable variable) => Variables.Set(variable);

    // Events by name.

    public void SendEvent(string eventName, params object?[] args) => Events.Send(eventName, args);

    public void RegisterEvent(string eventName, Action<object?[]> listener) => Events.Register(eventName, listener);

    public void UnregisterEvent(string eventName, Action<object?[]> listener) => Events.Unregister(eventName, listener);
}
