namespace Skirmish.Platform.Timing;

/// <summary>
/// The frame clock: the only source of time for game and engine code. The host advances it once
/// per frame with the real (desktop) or fixed (headless) frame time.
/// </summary>
public sealed class FrameClock
{
    float scale = 1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public double RealtimeSinceStartup { get; private set; }
    public int FrameCount { get; private set; }
    public float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>A frame's scaled time never exceeds this, so a long stall does not teleport the game.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => scale;
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be zero or positive");
            scale = value;
        }
    }

    internal void Advance(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < 0f) realDelta = 0f;
        var unscaled = MathF.Min(realDelta, MaximumDeltaTime);
        UnscaledDeltaTime = unscaled;
        DeltaTime = unscaled * scale;
        Time += DeltaTime;
        UnscaledTime += unscaled;
        RealtimeSinceStartup += realDelta;
        FrameCount++;
    }

    /// <summary>A frame while the game is covered: counted, real time goes on, game time stands still.</summary>
    internal void AdvanceSuspended(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < 0f) realDelta = 0f;
        UnscaledDeltaTime = 0f;
        DeltaTime = 0f;
        RealtimeSinceStartup += realDelta;
        FrameCount++;
    }
}

/// <summary>Static access to the running engine's frame clock, under the names game code uses.</summary>
public static class Time
{
    static FrameClock Clock => Engine.Current.Clock;

    public static float deltaTime => Clock.DeltaTime;
    public static float unscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float time => (float)Clock.Time;
    public static float unscaledTime => (float)Clock.UnscaledTime;
    public static float realtimeSinceStartup => (float)Clock.RealtimeSinceStartup;
    public static int frameCount => Clock.FrameCount;
    public static float fixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }

    public static float timeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
