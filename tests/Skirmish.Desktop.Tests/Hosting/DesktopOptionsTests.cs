using Skirmish.Desktop.Hosting;

namespace Skirmish.Desktop.Tests.Hosting;

public class DesktopOptionsTests
{
    [Fact]
    public void No_arguments_give_a_1280_by_720_window_at_60_frames_a_second_that_runs_until_closed()
    {
        var o = DesktopOptions.Parse([]);
        Assert.Equal((1280, 720, 60), (o.Width, o.Height, o.TargetFps));
        Assert.Null(o.Frames);
        Assert.Null(o.ScreenshotPath);
        Assert.Null(o.Scene);
        Assert.Null(o.DataDir);
        Assert.False(o.ShowHelp);
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        var spaced = DesktopOptions.Parse(["--data-dir", "/tmp/d", "--scene", "Home", "--screenshot", "/tmp/s/a.png", "--frames", "12", "--width", "800", "--height", "600", "--target-fps", "0"]);
        var joined = DesktopOptions.Parse(["--data-dir=/tmp/d", "--scene=Home", "--screenshot=/tmp/s/a.png", "--frames=12", "--width=800", "--height=600", "--target-fps=0"]);
        foreach (var o in new[] { spaced, joined })
        {
            Assert.Equal("/tmp/d", o.DataDir);
            Assert.Equal("Home", o.Scene);
            Assert.Equal("/tmp/s/a.png", o.ScreenshotPath);
            Assert.Equal(12, o.Frames);
            Assert.Equal((800, 600, 0), (o.Width, o.Height, o.TargetFps));
        }
    }

    [Fact]
    public void A_screenshot_path_is_made_full_and_without_frames_is_taken_at_frame_30()
    {
        var o = DesktopOptions.Parse(["--screenshot", "shots/a.png"]);
        Assert.Equal(Path.GetFullPath("shots/a.png"), o.ScreenshotPath);
        Assert.Equal(30, o.Frames);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames 3 --help")]
    public void Help_is_recognised_anywhere(string commandLine) => Assert.True(DesktopOptions.Parse(commandLine.Split(' ')).ShowHelp);

    [Theory]
    [InlineData(new[] { "--fullscreen" }, "unknown option '--fullscreen'")]
    [InlineData(new[] { "--frames" }, "option '--frames' needs a value")]
    [InlineData(new[] { "--scene", "--frames", "2" }, "option '--scene' needs a value")]
    [InlineData(new[] { "--data-dir=" }, "option '--data-dir' needs a value")]
    [InlineData(new[] { "--frames", "ten" }, "option '--frames' needs a whole number, not 'ten'")]
    [InlineData(new[] { "--frames", "-5" }, "option '--frames' needs a whole number, not '-5'")]
    [InlineData(new[] { "--frames", "2.5" }, "option '--frames' needs a whole number, not '2.5'")]
    [InlineData(new[] { "--frames", "0" }, "option '--frames' must be between 1 and")]
    [InlineData(new[] { "--frames", "99999999999" }, "option '--frames' needs a whole number")]
    [InlineData(new[] { "--width", "0" }, "option '--width' must be between 1 and 16384, not 0")]
    [InlineData(new[] { "--height", "20000" }, "option '--height' must be between 1 and 16384, not 20000")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "needs a path ending in .png")]
    [InlineData(new[] { "--scene", "A", "--scene", "B" }, "option '--scene' is given more than once")]
    [InlineData(new[] { "Home" }, "unexpected argument 'Home'")]
    public void Bad_command_lines_are_refused_with_a_message_that_names_the_mistake(string[] args, string message)
    {
        var ex = Assert.Throws<OptionsException>(() => DesktopOptions.Parse(args));
        Assert.Contains(message, ex.Message);
    }
}
