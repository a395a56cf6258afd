using Raylib_cs;

namespace Skirmish.Desktop.Hosting;

/// <summary>Saves what has been drawn so far this frame as a PNG at a full path.</summary>
public static class Screenshot
{
    /// <summary>Null when the picture was written; otherwise why it was not.</summary>
    public static string? Capture(string fullPath)
    {
        try
        {
            var folder = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"couldn't create the folder for '{fullPath}': {ex.Message}";
        }

        // Flush queued 2D shapes and text so the picture holds the whole frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.IsImageValid(image)) return "couldn't read the window's pixels";
            return Raylib.ExportImage(image, fullPath) ? null : $"couldn't write '{fullPath}'";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
