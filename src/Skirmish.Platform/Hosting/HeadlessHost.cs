using Skirmish.Platform.Timing;

namespace Skirmish.Platform.Hosting;

/// <summary>
/// Runs the engine without a window, audio device or GL. Time advances a fixed step per frame
/// rather than with the real clock, so a five-minute level runs in a second and the same seed
/// plays the same fight.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(Engine engine, float fixedStep = 1f / 60f)
    {
        Engine = engine;
        Step = fixedStep;
    }

    public Engine Engine { get; }
    public float Step { get; }
    public int FramesRun { get; private set; }

    /// <summary>The first frame of a launch: the application gains focus once.</summary>
    public void Launch()
    {
        Frame();
        Engine.SendFocus(true);
    }

    public void Frame()
    {
        Engine.RunFrame(Step);
        FramesRun++;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames until at least the given seconds of unscaled time have passed.</summary>
    public void Advance(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Step - 1e-4f);
        Frames(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / Step);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    public void Dispose() => Engine.Dispose();
}
