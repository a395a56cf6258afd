using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Skirmish.Desktop.Tests.Smoke;

/// <summary>
/// Tests that start the game in a window run one at a time, so two windows never share the
/// display, and while they run the display is held open (see <see cref="DisplayHold"/>).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameWindows : ICollectionFixture<DisplayHold>
{
    public const string Name = "Game windows";
}

/// <summary>
/// A connection to the X display for as long as the window tests run. An X server started
/// without -noreset (as xvfb-run starts it) resets when its last client leaves; a game that
/// probes the display and then opens its window can land in that reset and fail to connect.
/// </summary>
public sealed class DisplayHold : IDisposable
{
    const string X11 = "libX11.so.6";
    readonly nint connection;

    [DllImport(X11)]
    static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    static extern int XCloseDisplay(nint display);

    public DisplayHold()
    {
        if (!DisplayFactAttribute.HasDisplay || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        try { connection = XOpenDisplay(0); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
    }

    public void Dispose()
    {
        if (connection != 0) XCloseDisplay(connection);
    }
}

/// <summary>Runs the built game as its own process in a folder, with a data folder inside it, and collects what it printed.</summary>
static class GameProcess
{
    // Long enough for the longest run on a loaded machine, short enough to catch a game that hangs.
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(90);

    public static (int ExitCode, string Output) Run(string folder, params string[] args) => Run(folder, new Dictionary<string, string?>(), args);

    public static (int ExitCode, string Output) Run(string folder, Dictionary<string, string?> environment, params string[] args)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Skirmish.dll");
        Assert.True(File.Exists(game), $"the game is not built next to the tests: {game}");
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder,
        };
        start.ArgumentList.Add(game);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(Path.Combine(folder, "data"));
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        // The player of these runs accepted the privacy terms before, so the window covers nothing they look at.
        var prefs = Path.Combine(folder, "data", "prefs.json");
        if (!File.Exists(prefs))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(prefs)!);
            File.WriteAllText(prefs, """{ "ints": { "PassPrivacy": 1 }, "floats": {}, "strings": {} }""");
        }

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not quit within {timeout.TotalSeconds} s");
        }
        process.WaitForExit();
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
