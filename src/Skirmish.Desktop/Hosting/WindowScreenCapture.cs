using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Services.Share;

namespace Skirmish.Desktop.Hosting;

/// <summary>
/// Saves the window's picture for game code: a request waits for the next drawn frame, is
/// written once every layer has drawn and before the frame is shown, and is answered after it.
/// </summary>
public sealed class WindowScreenCapture : IScreenCapture
{
    readonly List<(string Path, Action<bool> Done)> waiting = [];
    readonly List<(Action<bool> Done, bool Written)> answers = [];

    public void CaptureAtEndOfFrame(string fullPath, Action<bool> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        if (string.IsNullOrWhiteSpace(fullPath) || !Path.IsPathFullyQualified(fullPath))
        {
            Log.Error($"Screen capture refused: '{fullPath}' is not a full path");
            answers.Add((onDone, false));
            return;
        }
        waiting.Add((fullPath, onDone));
    }

    /// <summary>Writes every waiting picture from what has been drawn this frame.</summary>
    internal void CaptureDrawnFrame()
    {
        foreach (var (path, done) in waiting)
        {
            var failure = Screenshot.Capture(path);
            if (failure is null) Log.Info($"Screen captured to {path}");
            else Log.Error($"Screen capture failed: {failure}");
            answers.Add((done, failure is null));
        }
        waiting.Clear();
    }

    /// <summary>Tells each asker how its picture went; a failing callback is reported and the rest still hear.</summary>
    internal void Answer(Engine engine)
    {
        if (answers.Count == 0) return;
        var due = answers.ToArray();
        answers.Clear();
        foreach (var (done, written) in due)
        {
            try { done(written); }
            catch (Exception ex) { engine.ReportCallbackError(ex, "a screen capture's callback"); }
        }
    }
}
