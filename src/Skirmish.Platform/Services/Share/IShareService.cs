namespace Skirmish.Platform.Services.Share;

/// <summary>What the game hands to the phone's share sheet: a title, a text, a link and optionally a file.</summary>
public sealed record ShareRequest(string Title, string Text, string Url, string? FilePath = null, string? MimeType = null);

/// <summary>The native share sheet.</summary>
public interface IShareService
{
    void Share(ShareRequest request);
}
