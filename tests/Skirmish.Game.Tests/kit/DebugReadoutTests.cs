using Skirmish.Game.Debug;
using Skirmish.Game.Testing;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Tests.Kit;

[Collection(GameCollection.Name)]
public sealed class DebugReadoutTests
{
    [Theory]
    [InlineData(1f / 60f, "FPS: 60")]
    [InlineData(1f / 59.5f, "FPS: 60")]   // raised to the next whole number
    [InlineData(0.1f, "FPS: 10")]
    [InlineData(0.03f, "FPS: 34")]
    [InlineData(0f, "FPS: 0")]
    public void The_frame_rate_shows_as_a_whole_number_raised(float smoothedFrameTime, string shown) =>
        Assert.Equal(shown, ZV_Debugger.FormatFps(smoothedFrameTime));

    [Theory]
    [InlineData(12.5f, "当前内存: 12.50 MB", "历史最大内存: 12.50 MB")]
    [InlineData(0.004f, "当前内存: 0.00 MB", "历史最大内存: 0.00 MB")]
    [InlineData(2048.126f, "当前内存: 2048.13 MB", "历史最大内存: 2048.13 MB")]
    public void Memory_shows_megabytes_with_two_decimals(float megabytes, string current, string most)
    {
        Assert.Equal(current, ZV_Debugger.FormatMemory(megabytes));
        Assert.Equal(most, ZV_Debugger.FormatHistoryMaxMemory(megabytes));
    }

    static ZV_Debugger Debugger(GameObject readout) => readout.GetComponent<ZV_Debugger>()!;

    static string Shown(Text? text) => text!.text;

    [Fact]
    public void In_debug_mode_the_read_out_shows_from_the_start_and_keeps_counting_while_paused()
    {
        using var game = AdsTesting.BootWithSdk(configure: root => root.GetComponent<ZVSDK>()!.ActiveDebugMode = true);
        var readout = game.AdsManager().m_DebuggerUi!;
        Assert.True(readout.activeInHierarchy);
        var debugger = Debugger(readout);
        var bytes = 10L * 1024 * 1024;
        debugger.allocatedBytes = () => bytes;

        game.Advance(0.25f);
        Assert.Equal("FPS: 60", Shown(debugger.FPSText));
        Assert.Equal("当前内存: 10.00 MB", Shown(debugger.MemoryText));

        bytes = 5L * 1024 * 1024 + 1024 * 1024 / 4;
        Time.timeScale = 0f;
        game.Advance(0.25f);
        Assert.Equal("当前内存: 5.25 MB", Shown(debugger.MemoryText));
        Assert.Equal("历史最大内存: 10.00 MB", Shown(debugger.HistoryMaxMemoryText));
        Assert.Equal("FPS: 60", Shown(debugger.FPSText));
    }

    [Fact]
    public void Outside_debug_mode_the_one_read_out_waits_hidden_for_the_switch_across_scene_loads()
    {
        using var game = TestGame.Boot();
        game.Advance(0.5f);
        var readout = ZV_AdsMgr.Instance!.m_DebuggerUi!;
        Assert.False(readout.activeSelf);

        Assert.True(DebugReadout.Toggle());
        game.Advance(0.5f);
        Assert.StartsWith("FPS: ", Shown(Debugger(readout).FPSText));

        SceneManager.LoadScene(GameBoot.FirstScene);
        game.Advance(0.5f);
        Assert.Same(readout, ZV_AdsMgr.Instance!.m_DebuggerUi);
        Assert.True(readout.activeSelf);
        var all = EngineObject.FindObjectsOfType<ZV_Debugger>(includeInactive: true);
        Assert.Single(all);

        Assert.True(DebugReadout.Toggle());
        Assert.False(readout.activeSelf);
    }

    [Fact]
    public void The_development_overlay_counts_frames_over_real_time_and_names_the_screen_size()
    {
        using var game = TestGame.Boot(launch: false);
        var overlay = new GameObject("Fps").AddComponent<ShowFPS>();
        game.Advance(1.02f);
        Assert.Equal(60f, overlay.currFPS, 1f);
        var labels = overlay.Labels().ToArray();
        Assert.Matches(@"^FPS:\d+\.\d\d$", labels[0]);
        Assert.Equal(["height: " + Screen.height, "kuang: " + Screen.width], labels[1..]);
        Assert.Contains(UiSystem.Current.OverlayLabels, l => l.text == labels[2] && l.fontSize == ShowFPS.FontSize);
    }
}
