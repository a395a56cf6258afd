/*
 * Tests the two share components in the demo scene, with DesktopHost running inside the test
 * process. Each test registers a system in the input phase that does its work on the tenth frame,
 * and the rest of the 40 frames let the capture finish. What the components did is checked after
 * the host returns, through variables captured by the callbacks and picture files read with
 * PngFile. The ProcessStatics collection keeps the class from running in parallel with others of
 * that collection.
 */
using Skirmish.Desktop.Hosting;
using Skirmish.Game;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Share;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Desktop.Tests.Smoke;

/// <summary>Sharing the score in the real window: the drawn frame is saved and handed to the share sheet with the text.</summary>
[Collection(ProcessStatics.Name)]
public sealed class ShareWindowTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "skirmish-share-smoke", Guid.NewGuid().ToString("N"));

    public ShareWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [DisplayFact]
    public void Sharing_saves_the_window_as_a_picture_once_however_often_it_is_pressed()
    {
        var data = Path.Combine(folder, "data");
        var options = DesktopOptions.Parse(["--scene", DesktopHost.DemoSceneName, "--frames", "40"]);
        RecordingShareService? shares = null;
        QN_Share? share = null;
        var frame = 0;
        using var host = new DesktopHost(options, data, engine =>
        {
            GameBoot.Register(engine, data);
            // Holds on to the service that records shares, so the test can read what was sent once
            // the run is over.
            shares = engine.GetService<RecordingShareService>();
            engine.AddSystem(FramePhase.Input, "smoke.share", _ =>
            {
                // The counter is raised before the comparison, so the first call is frame 1 and
                // the body runs exactly once.
                if (++frame != 10) return;
                share = new GameObject(nameof(QN_Share)).AddComponent<QN_Share>();
                // Two presses in the same frame: the second comes while the first is still being
                // handled and must not cause another share.
                share.ShareBtnPress();
                share.ShareBtnPress();
            });
        });

        Assert.Equal(0, host.Run());

        var sent = Assert.Single(shares!.Records);
        Assert.Equal((QN_Share.ChooserTitle, QN_Share.ShareText, "image/png"), (sent.Title, sent.Text, sent.MimeType));
        // The recorded path is a file URI, so it is turned into a local path before the
        // comparison.
        var picture = new Uri(sent.FilePath!).LocalPath;
        Assert.Equal(Path.Combine(data, QN_Share.ScreenshotFile), picture);
        Assert.True(PngFile.Decode(File.ReadAllBytes(picture)).DistinctColours() > 64, "the shared picture is (nearly) blank");
        // The busy flag must be down again, or the button would stay blocked after one share.
        Assert.False(share!.isProcessing);
    }

    /// <summary>
    /// Full magenta (255, 0, 255) passes, with some room for slight colour shifts in drawing.
    /// </summary>
    static bool Magenta(byte r, byte g, byte b) => r > 200 && g < 60 && b > 200;

    [DisplayFact]
    public void The_share_panel_shows_a_picture_of_the_screen_taken_without_the_objects_it_hides()
    {
        var data = Path.Combine(folder, "data");
        var after = Path.Combine(folder, "after.png");
        var options = DesktopOptions.Parse(["--scene", DesktopHost.DemoSceneName, "--screenshot", after, "--frames", "40"]);
        QN_SocialShare? share = null;
        GameObject? watermark = null;
        var frame = 0;
        using var host = new DesktopHost(options, data, engine =>
        {
            GameBoot.Register(engine, data);
            engine.AddSystem(FramePhase.Input, "smoke.social-share", _ =>
            {
                if (++frame != 10) return;
                var canvas = GameObject.Create<RectTransform>("ShareCanvas");
                canvas.AddComponent<Canvas>();
                // A magenta band across the middle of the screen stands for the watermark.
                watermark = GameObject.Create<RectTransform>("Watermark");
                watermark.transform.SetParent(canvas.transform, false);
                ((RectTransform)watermark.transform).sizeDelta = new System.Numerics.Vector2(1600, 300);
                watermark.AddComponent<Image>().color = new Skirmish.Platform.Rendering.Color(1f, 0f, 1f);
                // The name given next tries to climb out of the data folder with "../", and the
                // band is listed as an object to hide.
                share = canvas.AddComponent<QN_SocialShare>();
                (share.screenshotName, share.hideWhileTaking) = ("../outside.png", [watermark]);
                share.screenshotImage = GameObject.Create<RectTransform>("Picture").AddComponent<Image>();
                share.TakeScreenshot();
            });
        });

        Assert.Equal(0, host.Run());

        // The "../" must be gone from the result: the picture lands as outside.png directly in the
        // data folder.
        Assert.Equal(Path.Combine(data, "outside.png"), share!.screenshotPath);
        var sprite = share.screenshotImage!.sprite!;
        Assert.Equal((share.screenshotPath, DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight), (sprite.filePath, sprite.width, sprite.height));
        var taken = PngFile.Decode(File.ReadAllBytes(share.screenshotPath));
        Assert.True(taken.DistinctColours() > 64, "the picture is (nearly) blank");
        // Not one magenta pixel may remain, so the band was hidden before the frame was captured.
        Assert.Equal(0, taken.ShareOf(Magenta));
        Assert.True(watermark!.activeSelf);
        // The host's own screenshot comes from the end of the run. Finding the band there proves
        // that it is drawn again, and that the zero above is not just a band that never showed.
        Assert.True(PngFile.Decode(File.ReadAllBytes(after)).ShareOf(Magenta) > 0.1, "the hidden object did not come back");
    }
}
