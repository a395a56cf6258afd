using System.Collections.Concurrent;

namespace Skirmish.Platform.Services.Ads;

/// <summary>
/// A thread of the network's own that delivers reports in the order they were made, as a
/// phone's ads library does. Only tests switch it on, to prove the game hands reports to the main loop.
/// </summary>
sealed class ReportWorker : IDisposable
{
    readonly BlockingCollection<Action> queue = [];
    readonly Thread thread;

    public ReportWorker(Engine engine)
    {
        var dispatcher = engine.Dispatcher;
        thread = new Thread(() =>
        {
            foreach (var report in queue.GetConsumingEnumerable())
            {
                try { report(); }
                catch (Exception ex) { dispatcher.Post(() => engine.ReportCallbackError(ex, "an ads network report")); }
            }
        })
        { IsBackground = true, Name = "Ads network reports" };
        thread.Start();
    }

    public void Post(Action report)
    {
        if (!queue.IsAddingCompleted) queue.Add(report);
    }

    /// <summary>Reports already made are delivered first.</summary>
    public void Dispose()
    {
        queue.CompleteAdding();
        thread.Join(TimeSpan.FromSeconds(5));
        queue.Dispose();
    }
}
