namespace ZuntoSDK;

/// <summary>One icon ad of another of the publisher's games. <see cref="Sha256"/> is empty when the configuration gives none.</summary>
public sealed class IconAdData
{
    public string Name { get; set; } = "";
    public string Identifier { get; set; } = "";
    public int Priority { get; set; }
    public string IconUrl { get; set; } = "";
    public string StoreUrl { get; set; } = "";
    public string LocalIconPath { get; set; } = "";
    public string Sha256 { get; set; } = "";
}

/// <summary>One video ad of another of the publisher's games.</summary>
public sealed class VideoAdData
{
    public string Name { get; set; } = "";
    public string Identifier { get; set; } = "";
    public int Priority { get; set; }
    public string VideoUrl { get; set; } = "";
    public string StoreUrl { get; set; } = "";
    public string LocalVideoPath { get; set; } = "";
    public string Sha256 { get; set; } = "";
}

public sealed class IconAdDataWrapper
{
    public List<IconAdData> IconAds { get; set; } = [];
}

public sealed class VideoAdDataWrapper
{
    public List<VideoAdData> VideoAds { get; set; } = [];
}

/// <summary>A row of a configuration before it becomes an icon or a video ad.</summary>
public sealed record PromoRow(string Name, string Identifier, int Priority, string Url, string StoreUrl, string Sha256);
