namespace Skirmish.Platform.Storage;

/// <summary>
/// Where the game keeps preferences, the save file, logs and reports. In order: the
/// <c>--data-dir DIR</c> option, the <c>SKIRMISH_DATA_DIR</c> variable, <c>$XDG_DATA_HOME/skirmish</c>,
/// then <c>~/.local/share/skirmish</c>.
/// </summary>
public static class DataFolder
{
    public const string Option = "--data-dir";
    public const string Variable = "SKIRMISH_DATA_DIR";
    const string AppFolder = "skirmish";

    /// <summary>Picks the folder, creates it and returns its full path.</summary>
    /// <exception cref="ArgumentException">The option has no value or an empty one.</exception>
    /// <exception cref="IOException">The folder cannot be created.</exception>
    public static string Resolve(IReadOnlyList<string> args, Func<string, string?> getEnv)
    {
        var folder = Path.GetFullPath(Choose(args, getEnv));
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new IOException($"Cannot create the data folder '{folder}': {ex.Message}", ex);
        }
        return folder;
    }

    static string Choose(IReadOnlyList<string> args, Func<string, string?> getEnv)
    {
        var fromArgs = FromArgs(args);
        if (fromArgs != null) return fromArgs;

        var fromVariable = getEnv(Variable);
        if (!string.IsNullOrEmpty(fromVariable)) return fromVariable;

        // The base-directory convention says an empty or relative XDG_DATA_HOME is to be ignored.
        var xdg = getEnv("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolder);

        var home = getEnv("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
            throw new IOException($"No data folder: HOME is not set; pass {Option} DIR or set {Variable}");
        return Path.Combine(home, ".local", "share", AppFolder);
    }

    // The last occurrence wins, so a wrapper script's default can be overridden by appending.
    static string? FromArgs(IReadOnlyList<string> args)
    {
        string? chosen = null;
        for (var i = 0; i < args.Count; i++)
        {
            string? value;
            if (args[i] == Option)
            {
                if (i + 1 >= args.Count) throw new ArgumentException($"{Option} needs a folder path after it");
                value = args[++i];
            }
            else if (args[i].StartsWith(Option + "=", StringComparison.Ordinal))
            {
                value = args[i][(Option.Length + 1)..];
            }
            else continue;

            if (string.IsNullOrWhiteSpace(value)) throw new ArgumentException($"{Option} was given an empty folder path");
            chosen = value;
        }
        return chosen;
    }
}
