/*
 * Checks how Program.ResolveDataFolder picks the data folder from an option and environment
 * values, and that it creates the folder. The lookup is passed in as a function, so the first test
 * never touches the real environment.
 */
using Skirmish.Desktop.Hosting;

namespace Skirmish.Desktop.Tests.Hosting;

public class DataFolderTests
{
    /// <summary>
    /// An empty variable counts as unset, and a relative XDG path is skipped in favour of the home
    /// folder.
    /// </summary>
    [Theory]
    [InlineData("/opt/given", "/env/dir", "/xdg", "/opt/given")]
    [InlineData(null, "/env/dir", "/xdg", "/env/dir")]
    [InlineData(null, "", "/xdg", "/xdg/skirmish")]
    [InlineData(null, null, "/xdg", "/xdg/skirmish")]
    [InlineData(null, null, "relative/xdg", "/home/player/.local/share/skirmish")]
    [InlineData(null, null, null, "/home/player/.local/share/skirmish")]
    public void The_data_folder_comes_from_the_option_then_the_variable_then_xdg_then_home(
        string? option, string? skirmishVariable, string? xdg, string expected)
    {
        var env = new Dictionary<string, string?>
        {
            ["SKIRMISH_DATA_DIR"] = skirmishVariable,
            ["XDG_DATA_HOME"] = xdg,
            ["HOME"] = "/home/player",
        };
        var options = new DesktopOptions { DataDir = option };
        // create: false keeps the rows from making folders such as /opt/given on the machine.
        Assert.Equal(expected, Program.ResolveDataFolder(options, name => env.GetValueOrDefault(name), create: false));
    }

    [Fact]
    public void The_data_folder_is_created()
    {
        var root = Path.Combine(Path.GetTempPath(), "skirmish-tests", Guid.NewGuid().ToString("N"));
        try
        {
            // Two missing levels show that parent folders are created too.
            var folder = Program.ResolveDataFolder(new DesktopOptions { DataDir = Path.Combine(root, "a", "b") });
            Assert.True(Directory.Exists(folder));
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }
}
