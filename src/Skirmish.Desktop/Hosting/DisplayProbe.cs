using System.Runtime.InteropServices;

namespace Skirmish.Desktop.Hosting;

/// <summary>
/// Checks for an X display before Raylib tries to open a window: Raylib's window code carries
/// on after failing to reach the display and crashes the process, where a message is wanted.
/// </summary>
public static partial class DisplayProbe
{
    const string X11 = "libX11.so.6";

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    // The probe's connection stays open for the life of the process: a virtual X server with no
    // other client resets when its last client leaves, and a window opened during that reset fails.
    static nint held;

    /// <summary>Null when a window can be opened; otherwise why not, in words for the player.</summary>
    public static string? Problem()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "there is no X display (DISPLAY is not set); on a machine without a screen, run under xvfb-run -a";
        try
        {
            if (held != 0) return null;
            held = XOpenDisplay(null);
            return held == 0 ? $"the X display '{display}' can't be opened" : null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X11 client library ({X11}) is missing";
        }
    }
}
