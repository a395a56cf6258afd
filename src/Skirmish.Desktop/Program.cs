using Skirmish.Desktop.Hosting;
using Skirmish.Platform.Diagnostics;

namespace Skirmish.Desktop;

public static class Program
{
    /// <summary>Exit codes: 0 done, 1 a failure while running (window, data folder, screenshot), 2 a bad command line.</summary>
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try { options = DesktopOptions.Parse(args); }
        catch (OptionsException ex)
        {
            Console.Error.WriteLine($"Skirmish: {ex.Message}");
            Console.Error.WriteLine("Try 'Skirmish --help' for the options.");
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.Out.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        string dataFolder;
        try { dataFolder = ResolveDataFolder(options); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Skirmish: couldn't use the data folder: {ex.Message}");
            return 1;
        }

        using var fileLog = FileLogSink.Open(dataFolder);
        if (fileLog is not null) Log.AddSink(fileLog);
        try
        {
            using var host = new DesktopHost(options, dataFolder);
            return host.Run();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "The game stopped");
            return 1;
        }
        finally
        {
            if (fileLog is not null) Log.RemoveSink(fileLog);
        }
    }

    /// <summary>
    /// Where progress and logs live: --data-dir, else $SKIRMISH_DATA_DIR, else
    /// $XDG_DATA_HOME/skirmish, else ~/.local/share/skirmish. The folder is created.
    /// </summary>
    public static string ResolveDataFolder(DesktopOptions options) =>
        ResolveDataFolder(options, Environment.GetEnvironmentVariable, create: true);

    internal static string ResolveDataFolder(DesktopOptions options, Func<string, string?> environment, bool create)
    {
        string path;
        if (!string.IsNullOrWhiteSpace(options.DataDir)) path = options.DataDir;
        else if (environment("SKIRMISH_DATA_DIR") is { Length: > 0 } fromVariable) path = fromVariable;
        // A relative XDG_DATA_HOME is invalid by the base-directory rules and is ignored.
        else if (environment("XDG_DATA_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg)) path = Path.Combine(xdg, "skirmish");
        else
        {
            var home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            path = Path.Combine(home, ".local", "share", "skirmish");
        }
        path = Path.GetFullPath(path);
        if (create) Directory.CreateDirectory(path);
        return path;
    }
}
