/*
 * Turns the argument list into an immutable options record, or throws an exception whose message
 * tells the user what was wrong. Parse walks the arguments once, splitting each into a name and a
 * value, rejecting unknown or repeated names, then copying the record with the converted value.
 * Number and path checks sit in small helpers that throw the same exception type. Defaults that
 * depend on several options are filled in after the walk.
 */
using System.Globalization;

namespace Skirmish.Desktop.Hosting;

/// <summary>The command line of the desktop game, parsed and checked.</summary>
public sealed record DesktopOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int DefaultTargetFps = 60;
    public const int DefaultScreenshotFrame = 30;
    const int MaxWindowSide = 16384;

    public string? DataDir { get; init; }
    public string? Scene { get; init; }
    /// <summary>A full path; the picture is taken at the end of frame <see cref="Frames"/>.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Quit after this many frames (taking the screenshot first, if one is asked for).</summary>
    public int? Frames { get; init; }
    /// <summary>
    /// Ranges are checked only in Parse; an object initializer can set any number here.
    /// </summary>
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    /// <summary>0 leaves the frame rate uncapped (for measuring the renderer).</summary>
    public int TargetFps { get; init; } = DefaultTargetFps;
    public bool ShowHelp { get; init; }

    public static string Usage =>
        """
        Usage: Skirmish [options]

          --data-dir DIR       keep progress and logs in DIR (default: $SKIRMISH_DATA_DIR,
                               else $XDG_DATA_HOME/skirmish, else ~/.local/share/skirmish)
          --scene NAME         start in the scene NAME instead of the first one
          --screenshot PATH    save a PNG of the window at the end of frame N, then quit
          --frames N           quit after N frames (default 30 with --screenshot); an
                               unattended run that does not follow the window focus
          --width W            window width in pixels (default 1280)
          --height H           window height in pixels (default 720)
          --target-fps N       frame-rate cap (default 60; 0 = uncapped)
          --help               show this help
        """;

    /// <summary>Parses the arguments; a bad one throws <see cref="OptionsException"/> with a message for the user.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        // Holds the value options met so far; help is handled before the check, so it may be
        // repeated.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name;
            string? inlineValue = null;
            // Only the first '=' splits, so "--scene=a=b" gives the value "a=b". Requiring eq > 2
            // leaves "--=x" whole, to be rejected as an unknown option.
            var eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inlineValue = arg[(eq + 1)..];
            }
            else name = arg;

            if (name is "--help" or "-h")
            {
                // Parsing goes on after help, so a bad argument later in the list still throws.
                options = options with { ShowHelp = true };
                continue;
            }
            if (!name.StartsWith('-')) throw new OptionsException($"unexpected argument '{arg}'");
            if (!IsKnown(name)) throw new OptionsException($"unknown option '{name}'");
            if (!seen.Add(name)) throw new OptionsException($"option '{name}' is given more than once");

            string value;
            // A following argument that starts with "--" counts as the next option, not a value;
            // such a value must be written with '='. A single dash is accepted, so "--width -5"
            // gets as far as ParseInt and fails there.
            if (inlineValue is not null) value = inlineValue;
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
            else throw new OptionsException($"option '{name}' needs a value");
            if (value.Length == 0) throw new OptionsException($"option '{name}' needs a value");

            // These names must match IsKnown: one added only here is rejected earlier, and one
            // added only there ends in the last arm.
            options = name switch
            {
                "--data-dir" => options with { DataDir = value },
                "--scene" => options with { Scene = value },
                "--screenshot" => options with { ScreenshotPath = ParsePng(value) },
                "--frames" => options with { Frames = ParseInt(name, value, 1, int.MaxValue) },
                "--width" => options with { Width = ParseInt(name, value, 1, MaxWindowSide) },
                "--height" => options with { Height = ParseInt(name, value, 1, MaxWindowSide) },
                "--target-fps" => options with { TargetFps = ParseInt(name, value, 0, 1000) },
                _ => throw new OptionsException($"unknown option '{name}'"),
            };
        }
        // Done after the loop so that option order doesn't matter. The host takes the picture on
        // the last counted frame, so without a count it would never be taken.
        if (options.ScreenshotPath is not null && options.Frames is null)
            options = options with { Frames = DefaultScreenshotFrame };
        return options;
    }

    static bool IsKnown(string name) =>
        name is "--data-dir" or "--scene" or "--screenshot" or "--frames" or "--width" or "--height" or "--target-fps";

    static int ParseInt(string name, string value, int min, int max)
    {
        // NumberStyles.None allows digits only, so signs, spaces and separators fail, as does a
        // number too large for an int.
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
            throw new OptionsException($"option '{name}' needs a whole number, not '{value}'");
        if (n < min || n > max)
            throw new OptionsException($"option '{name}' must be between {min} and {max}, not {n}");
        return n;
    }

    static string ParsePng(string value)
    {
        if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new OptionsException($"option '--screenshot' needs a path ending in .png, not '{value}'");
        // Resolving now fixes a relative path against the current directory at parse time.
        try { return Path.GetFullPath(value); }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new OptionsException($"option '--screenshot' has an unusable path '{value}': {ex.Message}");
        }
    }
}

/// <summary>A command-line mistake, worded for the person who typed it.</summary>
public sealed class OptionsException(string message) : Exception(message);
