namespace Skirmish.Platform.Services.Url;

/// <summary>Opens a web page in the device's browser.</summary>
public interface IUrlService
{
    /// <summary>Opens the address when <see cref="UrlCheck.IsOpenable"/> allows it; returns whether it was handed on.</summary>
    bool Open(string url);
}
