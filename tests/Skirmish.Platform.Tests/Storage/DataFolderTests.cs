/*
 * Tests how the data folder is chosen: the --data-dir option first, then the program's own
 * variable, then XDG_DATA_HOME, then a folder under HOME. Arguments and variables are passed to
 * DataFolder.Resolve as a list and a lookup function, so the real environment is not changed. The
 * chosen folder is created by the call, which is why everything is placed under a temporary root
 * that is deleted after each test.
 */
using Skirmish.Platform.Storage;

namespace Skirmish.Platform.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    readonly TempFolder root = new();

    public void Dispose() => root.Dispose();

    // Paths in the table are relative to a temporary root; "~" in the expectation is that root.
    [Theory]
    [InlineData("--data-dir|opt", "S=var;X=xdg;H=home", "opt")]
    [InlineData("--data-dir=opt", "S=var;X=xdg;H=home", "opt")]
    [InlineData("--data-dir|first|--data-dir|second", "", "second")]
    [InlineData("--scene|Home", "S=var;X=xdg;H=home", "var")]
    [InlineData("", "S=;X=xdg;H=home", "xdg/skirmish")]
    [InlineData("", "X=xdg;H=home", "xdg/skirmish")]
    [InlineData("", "X=;H=home", "home/.local/share/skirmish")]
    [InlineData("", "X=relative;H=home", "home/.local/share/skirmish")]
    [InlineData("", "H=home", "home/.local/share/skirmish")]
    public void The_folder_comes_from_the_option_then_the_variables_then_home(string args, string env, string expected)
    {
        // S, X and H are short names for the three variables. One that is not listed stays out of
        // the dictionary and reads as null, while "S=" gives an empty value; both must be passed
        // over.
        var variables = new Dictionary<string, string>();
        foreach (var pair in env.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var (name, value) = (pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
            var full = name switch { "S" => DataFolder.Variable, "X" => "XDG_DATA_HOME", _ => "HOME" };
            // Relative values stay relative so the rule that ignores a relative XDG_DATA_HOME is exercised.
            variables[full] = value == "" || value == "relative" ? value : root.File(value);
        }
        // Only the folder names are moved under the root, and other arguments pass unchanged. The
        // 11 characters skipped are the length of "--data-dir=".
        var argList = args.Split('|', StringSplitOptions.RemoveEmptyEntries)
            .Select(a => a is "opt" or "first" or "second" ? root.File(a) : a.StartsWith("--data-dir=") ? "--data-dir=" + root.File(a[11..]) : a)
            .ToList();

        var folder = DataFolder.Resolve(argList, name => variables.GetValueOrDefault(name));

        Assert.Equal(Path.GetFullPath(root.File(expected)), folder);
        Assert.True(Directory.Exists(folder));
    }

    [Fact]
    public void A_relative_option_is_made_absolute()
    {
        // The path is expressed relative to the current directory, so making it absolute must lead
        // back to the same folder under the root.
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, root.File("rel"));

        var folder = DataFolder.Resolve(["--data-dir", relative], _ => null);

        Assert.True(Path.IsPathFullyQualified(folder));
        Assert.Equal(root.File("rel"), folder);
        Assert.True(Directory.Exists(folder));
    }

    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--data-dir|")]
    [InlineData("--data-dir=")]
    [InlineData("--data-dir|  ")]
    public void An_option_without_a_folder_is_refused_with_the_option_named(string args)
    {
        // Empty parts are kept by this Split, so "--data-dir|" passes an empty value after the
        // option. Every variable yields a usable folder here, so the exception shows that a broken
        // option is not quietly replaced by the next source.
        var ex = Assert.Throws<ArgumentException>(() => DataFolder.Resolve(args.Split('|'), _ => root.Path));

        Assert.Contains("--data-dir", ex.Message);
    }
}
