namespace Skirmish.Platform.FirstPerson;

/// <summary>
/// Something the player does for a while (jump, reload, attack, crouch, zoom): started and
/// stopped by name through the player's event hub. <see cref="TryStart"/> asks every start
/// condition and respects the pause after the last stop; <see cref="Start"/> forces it. An
/// activity may stop itself after a forced duration or its <see cref="autoDuration"/>.
/// </summary>
public sealed class Activity
{
    readonly Func<double> now;
    readonly List<Func<bool>> startConditions = [];
    readonly List<Func<bool>> stopConditions = [];
    double startedAt;
    double stopAt = double.PositiveInfinity;
    double nextAllowedStart;

    internal Activity(string name, Func<double> now)
    {
        this.name = name;
        this.now = now;
    }

    public string name { get; }
    public bool active { get; private set; }
    /// <summary>What the last start was given (the weapon of a weapon switch, for one).</summary>
    public object? argument { get; private set; }

    /// <summary>Seconds after a stop before it may start again.</summary>
    public float minPause { get; set; }
    /// <summary>Seconds it must run before <see cref="TryStop"/> may end it.</summary>
    public float minDuration { get; set; }
    /// <summary>Seconds after which it stops itself; 0 runs until stopped.</summary>
    public float autoDuration { get; set; }

    /// <summary>Whether the running start was given a duration of its own (it ends by itself).</summary>
    public bool hasForcedDuration { get; private set; }

    /// <summary>Seconds since it started; 0 while stopped.</summary>
    public float elapsed => active ? (float)(now() - startedAt) : 0f;

    public event Action<Activity>? Started;
    public event Action<Activity>? Stopped;

    /// <summary>A test every <see cref="TryStart"/> must pass; add the game's own rules here.</summary>
    public void AddStartCondition(Func<bool> condition) => startConditions.Add(condition);
    public void AddStopCondition(Func<bool> condition) => stopConditions.Add(condition);
    public void RemoveStartCondition(Func<bool> condition) => startConditions.Remove(condition);
    public void RemoveStopCondition(Func<bool> condition) => stopConditions.Remove(condition);

    /// <summary>Starts unless it is running, resting after a stop, or a condition refuses.</summary>
    public bool TryStart(object? startArgument = null)
    {
        if (active || now() < nextAllowedStart - 1e-9) return false;
        var previous = argument;
        argument = startArgument;
        foreach (var condition in startConditions.ToArray())
        {
            if (condition()) continue;
            argument = previous;
            return false;
        }
        Begin(0f);
        return true;
    }

    /// <summary>Stops unless it is not running, has not run its minimum, or a condition refuses.</summary>
    public bool TryStop()
    {
        if (!active || now() - startedAt < minDuration - 1e-9) return false;
        foreach (var condition in stopConditions.ToArray())
            if (!condition()) return false;
        End(0f);
        return true;
    }

    /// <summary>Starts at once, whatever the conditions; a duration above 0 stops it after that long.</summary>
    public void Start(float forcedDuration = 0f, object? startArgument = null)
    {
        argument = startArgument ?? argument;
        if (active) End(0f);
        Begin(forcedDuration);
    }

    /// <summary>Stops at once; it may not start again for <paramref name="pause"/> seconds (or its own minimum pause).</summary>
    public void Stop(float pause = 0f)
    {
        if (active) End(pause);
        else nextAllowedStart = Math.Max(nextAllowedStart, now() + Math.Max(pause, 0f));
    }

    /// <summary>Keeps it from starting for the given seconds from now (it does not stop a running one).</summary>
    public void Disallow(float seconds) => nextAllowedStart = Math.Max(nextAllowedStart, now() + Math.Max(seconds, 0f));

    internal void Tick()
    {
        if (active && now() >= stopAt - 1e-9) End(0f);
    }

    void Begin(float forcedDuration)
    {
        active = true;
        startedAt = now();
        hasForcedDuration = forcedDuration > 0f;
        var duration = forcedDuration > 0f ? forcedDuration : autoDuration;
        stopAt = duration > 0f ? startedAt + duration : double.PositiveInfinity;
        Started?.Invoke(this);
    }

    void End(float pause)
    {
        active = false;
        stopAt = double.PositiveInfinity;
        nextAllowedStart = now() + Math.Max(Math.Max(pause, 0f), minPause);
        Stopped?.Invoke(this);
    }

    public override string ToString() => $"{name} ({(active ? "active" : "stopped")})";
}
