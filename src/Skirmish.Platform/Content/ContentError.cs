namespace Skirmish.Platform.Content;

/// <summary>One fault in the designer data: the file (relative to the content folder), the JSON path inside it, what is wrong.</summary>
public sealed record ContentError(string File, string Path, string Message)
{
    public override string ToString() => $"{File}: {Path}: {Message}";
}

/// <summary>Every content error found at load, reported together so a designer can fix them in one pass.</summary>
public sealed class ContentException(IReadOnlyList<ContentError> errors) : Exception(Describe(errors))
{
    public IReadOnlyList<ContentError> Errors { get; } = errors;

    static string Describe(IReadOnlyList<ContentError> errors) =>
        $"{errors.Count} content error{(errors.Count == 1 ? "" : "s")}:\n" + string.Join("\n", errors);
}
