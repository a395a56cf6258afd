namespace Skirmish.Desktop.Tests.Hosting;

[Collection(ProcessStatics.Name)]
public class ProgramTests
{
    [Theory]
    [InlineData(new[] { "--bogus" }, 2)]
    [InlineData(new[] { "--frames", "many" }, 2)]
    [InlineData(new[] { "--screenshot" }, 2)]
    [InlineData(new[] { "--help" }, 0)]
    public void The_command_line_is_checked_before_any_window_opens(string[] args, int exitCode) =>
        Assert.Equal(exitCode, Program.Main(args));
}
