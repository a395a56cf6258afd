using Skirmish.Platform.Diagnostics;

namespace Skirmish.Platform.Services.Review;

/// <summary>The store's in-app review flow: request it, then launch what the request handed back.</summary>
public interface IReviewService
{
    /// <summary>Reports on the main loop whether a flow can be launched.</summary>
    void RequestFlow(Action<bool> onDone);

    void LaunchFlow();
}

/// <summary>A desktop has no store: the request always succeeds and each launch is logged and counted.</summary>
public sealed class RecordingReviewService(Engine engine) : IReviewService
{
    public int Requests { get; private set; }
    public int Launches { get; private set; }

    public void RequestFlow(Action<bool> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        Requests++;
        engine.Dispatcher.Post(() => onDone(true));
    }

    public void LaunchFlow()
    {
        Launches++;
        Log.Info("review: the store's review flow was launched (simulated)");
    }

    public static RecordingReviewService Install(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var service = new RecordingReviewService(engine);
        engine.SetService<IReviewService>(service);
        engine.SetService(service);
        return service;
    }
}
