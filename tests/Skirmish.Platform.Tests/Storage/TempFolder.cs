/*
 * Gives a storage test a private directory, so tests running side by side do not see each other's
 * files.
 */
namespace Skirmish.Platform.Tests.Storage;

/// <summary>A fresh folder under the system temp folder, deleted with everything in it on dispose.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        // The Path property and the File method hide the System.IO types of the same names here,
        // hence the full names.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "skirmish-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Creates missing parent folders first and returns the full path.
    /// </summary>
    public string Write(string relativePath, string text)
    {
        var file = File(relativePath);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        System.IO.File.WriteAllText(file, text);
        return file;
    }

    public void Dispose()
    {
        // An IOException, such as from a file still open, does not fail the test; other exceptions
        // get through.
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
