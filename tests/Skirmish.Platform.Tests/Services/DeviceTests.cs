/*
 * Tests for the haptics record, the application and screen facts, quitting, and the system
 * language. The static Haptics and Application classes are never handed an engine, so each test
 * builds an Engine first and keeps it alive while it calls them. Where device facts are involved,
 * DeviceInfo.Install runs before anything is read, and the test then compares what the static side
 * reports with what the installed object or the engine holds.
 */
using Skirmish.Platform.Hosting;
using Skirmish.Platform.Services.Device;

namespace Skirmish.Platform.Tests.Services;

public class DeviceTests
{
    [Fact]
    public void Vibrations_and_feedback_are_recorded_with_their_frame()
    {
        using var host = new HeadlessHost(new Engine());
        DeviceInfo.Install(host.Engine);
        // Three frames run before the requests, which is why the first record is expected to carry
        // frame 3.
        host.Frames(3);
        Haptics.Vibrate();
        Haptics.Play(HapticType.Failure);
        // The pattern alternates waiting and vibrating, and only the vibrating entries count: 100
        // + 200 gives the 300 ms expected below, with the waits of 0 and 50 left out.
        Haptics.Vibrate([0, 100, 50, 200]);
        Haptics.DeviceVibrate();

        Assert.Collection(Haptics.Records,
            r => Assert.Equal((HapticKind.Vibrate, 400L, 3), (r.Kind, r.Milliseconds, r.Frame)),
            r => Assert.Equal((HapticKind.Feedback, HapticType.Failure), (r.Kind, r.Type!.Value)),
            r => Assert.Equal((HapticKind.Pattern, 300L), (r.Kind, r.Milliseconds)),
            r => Assert.Equal(HapticKind.DeviceVibrate, r.Kind));
    }

    [Fact]
    public void The_record_keeps_only_the_newest_requests()
    {
        using var engine = new Engine();
        // The loop index doubles as the duration, so each request can be recognised. Ten more than
        // the capacity are made, the requests of 0 to 9 ms drop out, and the oldest one left is 10
        // ms.
        for (var i = 0; i < HapticsService.Capacity + 10; i++) Haptics.Vibrate(i);
        Assert.Equal(HapticsService.Capacity, Haptics.Records.Count);
        Assert.Equal(10, Haptics.Records[0].Milliseconds);
    }

    [Fact]
    public void The_application_reports_its_identity_screen_and_frame_target_and_quits_through_the_engine()
    {
        using var engine = new Engine();
        var info = DeviceInfo.Install(engine, "/tmp/skirmish-data");
        var sizes = new List<(int, int)>();
        info.ScreenSizeChanged += (w, h) => sizes.Add((w, h));
        info.SetScreenSize(1920, 1080);
        // Setting the same size again must not raise ScreenSizeChanged, so the list below holds
        // one entry.
        info.SetScreenSize(1920, 1080);

        Assert.Equal("1.0.0", Application.version);
        Assert.Equal("skirmish", Application.identifier);
        Assert.Equal("/tmp/skirmish-data", Application.persistentDataPath);
        Assert.Equal((1920, 1080), (info.ScreenWidth, info.ScreenHeight));
        Assert.Equal(ScreenOrientation.LandscapeLeft, info.Orientation);
        Assert.Equal([(1920, 1080)], sizes);
        Assert.Equal(-1, Application.targetFrameRate);
        Application.targetFrameRate = 60;
        Assert.Equal(60, info.TargetFrameRate);

        Assert.False(engine.QuitRequested);
        Application.Quit();
        Assert.True(engine.QuitRequested);
    }

    /// <summary>
    /// An explicit script decides before the region does: zh-Hans-HK is Simplified although it
    /// names Hong Kong. The code "in" is the older one for Indonesian, and an unknown or empty name
    /// gives Unknown instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("in-ID", SystemLanguage.Indonesian)]
    [InlineData("xx", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void The_system_language_is_read_from_the_culture_name(string culture, SystemLanguage expected)
    {
        using var engine = new Engine();
        DeviceInfo.Install(engine).SystemCultureName = culture;
        Assert.Equal(expected, Application.systemLanguage);
    }
}
