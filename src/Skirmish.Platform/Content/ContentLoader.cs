using System.Text.Json;

namespace Skirmish.Platform.Content;

/// <summary>
/// Reads the designer data under one content folder and collects every fault it finds: a load
/// never throws for bad data, it records an error naming the file and the JSON path and leaves the
/// code's default in place. Owners add their own rule checks with <see cref="AddError"/>, declare
/// the names other files may refer to, then call <see cref="ResolveReferences"/> and
/// <see cref="ThrowIfErrors"/> (or log <see cref="Errors"/>) once everything is loaded.
/// </summary>
public sealed class ContentLoader
{
    static readonly JsonDocumentOptions parseOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    readonly string root;
    readonly List<ContentError> errors = [];
    readonly Dictionary<string, HashSet<string>> names = new(StringComparer.Ordinal);
    readonly List<(string file, string path, string kind, string name)> references = [];

    public ContentLoader(string contentRoot)
    {
        root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentRoot));
    }

    /// <summary>The content folder copied next to the binaries.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public string Root => root;

    /// <summary>Every error so far: load faults, owners' rule checks and, once resolved, missing references.</summary>
    public IReadOnlyList<ContentError> Errors => errors;

    /// <summary>
    /// Binds the JSON file onto a new <typeparamref name="T"/>. Members the file leaves out keep their
    /// defaults, as do members whose values are wrong. Null when the file is missing or not JSON.
    /// </summary>
    public T? Load<T>(string relativePath) where T : class, new()
    {
        var file = Normalise(relativePath);
        var bytes = ReadBytes(file);
        if (bytes == null) return null;

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(WithoutByteOrderMark(bytes), parseOptions);
        }
        catch (JsonException ex)
        {
            AddError(file, "$", $"malformed JSON at line {ex.LineNumber + 1}, position {ex.BytePositionInLine + 1}: {Reason(ex)}");
            return null;
        }

        using (document)
        {
            var result = new T();
            new ContentBinder(this, file).Populate(result, document.RootElement, "$");
            return result;
        }
    }

    /// <summary>The text of a list file (.tsv, .txt); null, with an error, when it is missing.</summary>
    public string? ReadText(string relativePath)
    {
        var file = Normalise(relativePath);
        var full = FullPath(file);
        if (full == null) return null;
        try
        {
            if (File.Exists(full)) return File.ReadAllText(full);
            AddError(file, "$", "file not found");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            AddError(file, "$", $"cannot be read: {ex.Message}");
        }
        return null;
    }

    /// <summary>The files matching <paramref name="pattern"/> in the folder and its subfolders, as sorted paths relative to the content folder.</summary>
    public IReadOnlyList<string> ListFiles(string relativeFolder, string pattern)
    {
        var folder = relativeFolder.Length == 0 ? root : FullPath(Normalise(relativeFolder));
        if (folder == null || !Directory.Exists(folder)) return [];
        var options = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            MatchType = MatchType.Simple,
            MatchCasing = MatchCasing.CaseSensitive,
            IgnoreInaccessible = true,
        };
        var files = Directory.EnumerateFiles(folder, pattern, options)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
            .ToList();
        files.Sort(StringComparer.Ordinal);
        return files;
    }

    public void AddError(string file, string path, string message) => errors.Add(new ContentError(file, path, message));

    /// <summary>Adds to the names that references of <paramref name="kind"/> may use; names match exactly.</summary>
    public void DeclareNames(string kind, IEnumerable<string> declared)
    {
        if (!names.TryGetValue(kind, out var set)) names[kind] = set = new HashSet<string>(StringComparer.Ordinal);
        set.UnionWith(declared);
    }

    /// <summary>Checks the references read since the last call against the declared names; an empty string refers to nothing.</summary>
    public void ResolveReferences()
    {
        foreach (var (file, path, kind, name) in references)
        {
            if (!names.TryGetValue(kind, out var set) || !set.Contains(name)) AddError(file, path, $"no {kind} named '{name}'");
        }
        references.Clear();
    }

    /// <summary>Resolves what references are left, then throws if any error was found, listing them all.</summary>
    public void ThrowIfErrors()
    {
        ResolveReferences();
        if (errors.Count > 0) throw new ContentException([.. errors]);
    }

    internal void AddReference(string file, string path, string kind, string name) => references.Add((file, path, kind, name));

    byte[]? ReadBytes(string file)
    {
        var full = FullPath(file);
        if (full == null) return null;
        try
        {
            if (File.Exists(full)) return File.ReadAllBytes(full);
            AddError(file, "$", "file not found");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            AddError(file, "$", $"cannot be read: {ex.Message}");
        }
        return null;
    }

    // Content names other content (a map names its file, a table names a list), so a path is
    // kept inside the content folder rather than trusted.
    string? FullPath(string file)
    {
        var full = Path.GetFullPath(Path.Combine(root, file));
        var inside = full == root || full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        if (inside && !Path.IsPathRooted(file)) return full;
        AddError(file, "$", "the path leaves the content folder");
        return null;
    }

    static string Normalise(string relativePath) => relativePath.Replace('\\', '/');

    static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsMemory(3) : bytes;

    // The parser's message ends with its own zero-based position, already given above in designer terms.
    static string Reason(JsonException ex)
    {
        var message = ex.Message;
        var cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return (cut >= 0 ? message[..cut] : message).Trim();
    }
}
