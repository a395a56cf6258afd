using System.Globalization;
using System.Text.Json;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Timing;

namespace Skirmish.Platform.Storage;

/// <summary>A stored document that is wrong in shape (a map that is not a map, a value of the wrong type).</summary>
sealed class StoreFormatException(string message) : Exception(message);

/// <summary>
/// The disk side of a key-value store: reading with corruption handling, and the atomic replace.
/// A replace writes <c>&lt;file&gt;.tmp</c>, forces it to disk and renames it over the file, so a
/// reader (or the next run after a crash) finds either the old file or the new one, never a mix.
/// </summary>
sealed class StoreFile(string path, string what)
{
    static readonly JsonWriterOptions writerOptions = new() { Indented = true };
    bool failing;

    public string Path { get; } = System.IO.Path.GetFullPath(path);
    public string TempPath => Path + ".tmp";

    /// <summary>
    /// Reads the file into <paramref name="read"/>. A missing file reads as nothing. A file that cannot
    /// be read or parsed is moved aside, logged, and reads as nothing. A stale temporary file is never read.
    /// </summary>
    public void Load(Action<JsonElement> read, IWallClock clock)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(Path)) return;
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            MoveAside($"it cannot be read ({ex.Message})", clock);
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new StoreFormatException("the top level is not an object");
            read(document.RootElement);
        }
        catch (Exception ex) when (ex is JsonException or StoreFormatException or InvalidOperationException or FormatException)
        {
            MoveAside(ex.Message, clock);
        }
    }

    void MoveAside(string reason, IWallClock clock)
    {
        var stamp = clock.UtcNow.UtcDateTime.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var aside = $"{Path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{Path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(Path, aside);
            Log.Error($"The {what} file '{Path}' is corrupt: {reason}. Moved it to '{aside}' and started from defaults.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The {what} file '{Path}' is corrupt: {reason}. It could not be moved aside ({ex.Message}); started from defaults.");
        }
    }

    /// <summary>Replaces the file with what <paramref name="write"/> produces; false (and logged) on failure.</summary>
    public bool Replace(Action<Utf8JsonWriter> write)
    {
        // Serialise first, so a fault in the data never touches the disk.
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
            write(writer);

        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            // FileMode.Create truncates a temporary file a crash left behind.
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                buffer.WriteTo(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(TempPath, Path, overwrite: true);
            failing = false;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(TempPath);
            // Retried every frame while dirty; one line per run of failures is enough.
            if (!failing) Log.Error($"Could not write the {what} file '{Path}': {ex.Message}. Changes stay in memory and are retried.");
            failing = true;
            return false;
        }
    }

    static void TryDelete(string file)
    {
        try { if (File.Exists(file)) File.Delete(file); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
