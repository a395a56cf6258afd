using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Share;
using Skirmish.Platform.UI;
using Application = Skirmish.Platform.Services.Device.Application;

namespace ZuntoSDK;

/// <summary>
/// Takes a picture of the whole screen for a share panel: the objects listed to hide are hidden
/// while the frame is taken, and the picture, the screen's size, is shown in
/// <see cref="screenshotImage"/> centred on its middle. The file is kept in the data folder.
/// </summary>
public sealed class QN_SocialShare : Component
{
    public const string DefaultScreenshotName = "share.png";

    public GameObject? sharePanel;
    public GameObject? watermark;
    public string screenshotName = DefaultScreenshotName;
    /// <summary>Where the last picture was written (set by <see cref="TakeScreenshot"/>).</summary>
    public string screenshotPath = "";
    public GameObject[] hideWhileTaking = [];
    public bool bannerWasShown;
    public Image? screenshotImage;

    int taken;
    bool taking;

    public void TakeScreenshot()
    {
        if (taking) return;
        if (Engine.Current.TryGetService<IScreenCapture>() is not { } capture)
        {
            Log.Warn($"{nameof(QN_SocialShare)}: this run has no screen to take a picture of");
            return;
        }
        // The name is a file of the data folder, never a path to elsewhere.
        var name = Path.GetFileName(screenshotName);
        if (name.Length == 0) name = DefaultScreenshotName;
        var path = Path.Combine(Application.persistentDataPath, name);
        var hidden = hideWhileTaking.Where(o => o != null && o.activeSelf).ToList();
        foreach (var o in hidden) o.SetActive(false);
        taking = true;
        capture.CaptureAtEndOfFrame(path, written =>
        {
            taking = false;
            foreach (var o in hidden) if (o != null) o.SetActive(true);
            if (!written) return;
            screenshotPath = path;
            Show(path);
        });
    }

    void Show(string path)
    {
        if (screenshotImage == null) return;
        // Each picture gets its own name: the drawn texture of an older one is not reused.
        screenshotImage.sprite = new Sprite($"{nameof(QN_SocialShare)}#{++taken}", Math.Max(Screen.width, 1), Math.Max(Screen.height, 1), filePath: path);
        screenshotImage.rectTransform.pivot = new Vector2(0.5f, 0.5f);
    }
}
