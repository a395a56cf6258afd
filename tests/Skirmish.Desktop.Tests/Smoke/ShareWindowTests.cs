using Skirmish.Desktop.Hosting;
using Skirmish.Game;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Share;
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
            shares = engine.GetService<RecordingShareService>();
            engine.AddSystem(FramePhase.Input, "smoke.share", _ =>
            {
                if (++frame != 10) return;
                share = new GameObject(nameof(QN_Share)).AddComponent<QN_Share>();
                share.ShareBtnPress();
                share.ShareBtnPress();
            });
        });

        Assert.Equal(0, host.Run());

        var sent = Assert.Single(shares!.Records);
        Assert.Equal((QN_Share.ChooserTitle, QN_Share.ShareText, "image/png"), (sent.Title, sent.Text, sent.MimeType));
        var picture = new Uri(sent.FilePath!).LocalPath;
        Assert.Equal(Path.Combine(data, QN_Share.ScreenshotFile), picture);
        Assert.True(PngFile.Decode(File.ReadAllBytes(picture)).DistinctColours() > 64, "the shared picture is (nearly) blank");
        Assert.False(share!.isProcessing);
    }
}
