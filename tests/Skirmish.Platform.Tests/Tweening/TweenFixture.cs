using Skirmish.Platform.Hosting;
using Skirmish.Platform.Tweening;

namespace Skirmish.Platform.Tests.Tweening;

/// <summary>A headless engine with tweens installed, stepped in exact eighths of a second.</summary>
sealed class TweenFixture : IDisposable
{
    public const float Step = 0.125f;

    public TweenFixture(int seed = 7)
    {
        Engine = new Engine(new EngineOptions { Seed = seed });
        Tweens.Install(Engine);
        Host = new HeadlessHost(Engine, Step);
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }

    public void Advance(float seconds) => Host.Frames((int)MathF.Round(seconds / Step));

    public void Dispose() => Host.Dispose();
}
