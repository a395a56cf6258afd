namespace Skirmish.Platform.Services.Downloads;

/// <summary>What a download brought: the bytes, or why there are none.</summary>
public sealed record DownloadResult(byte[]? Data, string? Error)
{
    public bool Ok => Data is not null;

    public static DownloadResult Fail(string error) => new(null, error);
}

/// <summary>GET of a file by address; the result always arrives later, on the main loop.</summary>
public interface IDownloadService
{
    void Get(string url, int maxBytes, Action<DownloadResult> onDone);
}
