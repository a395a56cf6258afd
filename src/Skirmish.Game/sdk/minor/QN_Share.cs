using System.Collections;
using Skirmish.Game.Data;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Share;
using Skirmish.Platform.Timing;
using Application = Skirmish.Platform.Services.Device.Application;

namespace ZuntoSDK;

/// <summary>
/// Shares a screenshot of the score: saves the frame as "screenshot.png" in the data folder and
/// hands it to the share sheet with the game's text. One share at a time. Without a screen
/// capture (a headless run) the text and link go alone.
/// </summary>
public sealed class QN_Share : Component
{
    public const string ScreenshotFile = "screenshot.png";
    public const string ShareText = "Can you beat my score?";
    public const string ChooserTitle = "Share your new score";

    public bool isProcessing;
    public bool isFocus = true;

    protected override void OnApplicationFocus(bool hasFocus) => isFocus = hasFocus;

    public void ShareBtnPress()
    {
        if (isProcessing) return;
        isProcessing = true;
        StartCoroutine(ShareScreenshot());
    }

    IEnumerator ShareScreenshot()
    {
        yield return WaitForEndOfFrame.Instance;
        var path = Path.Combine(Application.persistentDataPath, ScreenshotFile);
        var capture = Engine.Current.TryGetService<IScreenCapture>();
        if (capture is null)
        {
            Send(null);
            yield break;
        }
        capture.CaptureAtEndOfFrame(path, ok => Send(ok ? path : null));
    }

    void Send(string? path)
    {
        isProcessing = false;
        // The file is a PNG, and the share sheet is told so.
        Engine.Current.TryGetService<IShareService>()?.Share(new ShareRequest(ChooserTitle, ShareText, GameConfig.StoreUrl(),
            path is null ? null : new Uri(path).AbsoluteUri, path is null ? null : "image/png"));
    }
}
