/*
 * Runs two parallel promo chains, one for icons and one for videos, and turns their entries into
 * ad objects for the UI. Switches and addresses have to be set before InitMyAds, which hands each
 * enabled chain its version and config address. After that the GetNext methods walk a chain's
 * current entries in a circle, and the picture and video getters check the local file again before
 * giving it out. Each chain is built with its own checker, writer and reader, so PromoChain works
 * on PromoRow and needs to know neither ad type.
 */
using System.Text.Json;
using Skirmish.Game.Boot;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace ZuntoSDK;

/// <summary>
/// The publisher's own games: downloads the icon and video ads of the store channel, keeps them
/// in the data folder and hands the title screen one icon ad after another. Started by remote
/// configuration, which sets its switches and addresses.
/// </summary>
public sealed class ZV_MyAdsMgr : Component
{
    public const string IconFolder = "IconAds";
    public const string VideoFolder = "VideoAds";

    /// <summary>
    /// The first manager to wake owns this slot; it is emptied by its OnDestroy and by the
    /// StaticState reset.
    /// </summary>
    public static ZV_MyAdsMgr? Instance;

    public bool ActiveIconAd;
    public bool ActiveVideoAd;
    public string IconCfgUrl = "";
    public string VideoCfgUrl = "";
    public string IconVersionUrl = "";
    public string VideoVersionUrl = "";
    public int m_CurIconAdIndex;
    public int m_CurVideoAdIndex;

    /// <summary>
    /// Sprites that passed the file check, keyed by ad identifier with ordinal comparison. Failures
    /// are not stored, so a missing file is looked for again on the next request. Two ads with one
    /// identifier would share a picture.
    /// </summary>
    readonly Dictionary<string, Sprite> textures = new(StringComparer.Ordinal);

    /// <summary>
    /// The last three arguments are the check for downloaded bytes, the writer and the reader of
    /// the stored list. The reader turns a missing list into an empty one and missing strings into
    /// "", so later code can use the fields without null tests.
    /// </summary>
    public PromoChain IconChain { get; } = new("icon", IconFolder, "IconAds", ".png", CheckIcon,
        entries => JsonSerializer.Serialize(new IconAdDataWrapper { IconAds = entries.Select(ToIcon).ToList() }),
        json => (JsonSerializer.Deserialize<IconAdDataWrapper>(json)?.IconAds ?? [])
            .Select(a => new PromoRow(a.Name ?? "", a.Identifier ?? "", a.Priority, a.IconUrl ?? "", a.StoreUrl ?? "", a.Sha256 ?? "")).ToList());

    public PromoChain VideoChain { get; } = new("video", VideoFolder, "VideoAds", ".mp4", CheckVideo,
        entries => JsonSerializer.Serialize(new VideoAdDataWrapper { VideoAds = entries.Select(ToVideo).ToList() }),
        json => (JsonSerializer.Deserialize<VideoAdDataWrapper>(json)?.VideoAds ?? [])
            .Select(a => new PromoRow(a.Name ?? "", a.Identifier ?? "", a.Priority, a.VideoUrl ?? "", a.StoreUrl ?? "", a.Sha256 ?? "")).ToList());

    static ZV_MyAdsMgr() => StaticState.OnReset(() => Instance = null);

    /// <summary>
    /// Builds a new list of new objects on each read, so changing the result does not alter the
    /// chain.
    /// </summary>
    public List<IconAdData> m_IconAds => IconChain.Entries.Select(ToIcon).ToList();
    public List<VideoAdData> m_VideoAds => VideoChain.Entries.Select(ToVideo).ToList();

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        // The comparison matters for a duplicate destroyed in Awake: its own OnDestroy must not
        // clear the slot of the manager that stays.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Starts the icon and video chains that are switched on and have an address; each runs once a process.</summary>
    public void InitMyAds()
    {
        // A switch without an address starts nothing, and the two chains are independent, so icons
        // can run while videos are off.
        if (ActiveIconAd && IconCfgUrl.Length > 0) IconChain.Start(IconVersionUrl, IconCfgUrl);
        if (ActiveVideoAd && VideoCfgUrl.Length > 0) VideoChain.Start(VideoVersionUrl, VideoCfgUrl);
    }

    /// <summary>
    /// Returns the ad at the index and then moves the index on. With three entries the index goes
    /// 0, 1, 2 and reaches 3; the next call finds 3 &gt;= 3 and starts again at 0. Testing before
    /// the read also covers a list that became shorter between calls.
    /// </summary>
    public IconAdData? GetNextIconAd()
    {
        var list = IconChain.Entries;
        if (list.Count == 0)
        {
            MyLogUtility.LogWarning("No icon ads available.");
            return null;
        }
        if (m_CurIconAdIndex >= list.Count) m_CurIconAdIndex = 0;
        return ToIcon(list[m_CurIconAdIndex++]);
    }

    /// <summary>
    /// Same circle as the icons but with its own index, so the two kinds of ad do not advance each
    /// other.
    /// </summary>
    public VideoAdData? GetNextVideoAd()
    {
        var list = VideoChain.Entries;
        if (list.Count == 0)
        {
            MyLogUtility.LogWarning("No video ads available.");
            return null;
        }
        if (m_CurVideoAdIndex >= list.Count) m_CurVideoAdIndex = 0;
        return ToVideo(list[m_CurVideoAdIndex++]);
    }

    /// <summary>The icon's picture, checked again as it is read from disk; nothing when the file is missing or damaged.</summary>
    public Sprite? GetIconAdTexture(IconAdData ad)
    {
        ArgumentNullException.ThrowIfNull(ad);
        // A cached sprite is returned without touching the disk, so the file is checked only until
        // it has passed once.
        if (textures.TryGetValue(ad.Identifier, out var cached)) return cached;
        var path = IconChain.LocalPathOf(ad.Name);
        string? error;
        int width = 0, height = 0;
        try
        {
            // A null error means the bytes passed the size, side and hash arguments given here;
            // the check also yields the width and height that the sprite needs.
            error = File.Exists(path)
                ? PromoFileCheck.CheckIcon(File.ReadAllBytes(path), SdkSettings.Current.crossPromo.maxIconBytes, SdkSettings.Current.crossPromo.maxIconSide, ad.Sha256, out width, out height)
                : "no such file";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { error = ex.Message; }
        if (error is not null)
        {
            MyLogUtility.LogError("Failed to load icon ad texture: " + ad.Name);
            Skirmish.Platform.Diagnostics.Log.Warn($"cross-promotion: {path}: {error}");
            return null;
        }
        var sprite = new Sprite("promo-" + ad.Name, width, height, filePath: path);
        textures[ad.Identifier] = sprite;
        return sprite;
    }

    /// <summary>The video's local address when its file is whole, else nothing.</summary>
    public string? GetVideoAdUrl(VideoAdData ad)
    {
        ArgumentNullException.ThrowIfNull(ad);
        var path = VideoChain.LocalPathOf(ad.Name);
        // Unlike icons, nothing is cached: the whole file is read and checked on each call.
        if (IsVideoFileValid(path, ad.Sha256)) return "file://" + path;
        MyLogUtility.LogError("Failed to load video ad: " + ad.Name + ", error: File not valid.");
        return null;
    }

    public static bool IsVideoFileValid(string path, string sha256 = "")
    {
        // An unreadable file counts as invalid, so callers get false for disk and permission
        // errors instead of an exception.
        try
        {
            return File.Exists(path) && PromoFileCheck.CheckVideo(File.ReadAllBytes(path), SdkSettings.Current.crossPromo.maxVideoBytes, sha256) is null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// A null ad or a null address both give "", so callers never receive null.
    /// </summary>
    public static string GetIconAdStoreUrl(IconAdData ad) => ad?.StoreUrl ?? "";
    public static string GetVideoAdStoreUrl(VideoAdData ad) => ad?.StoreUrl ?? "";

    /// <summary>
    /// Fits the shared icon check to the signature PromoChain takes. The limits are read from the
    /// settings at each call, and the picture's size is dropped because only the verdict matters
    /// here.
    /// </summary>
    static string? CheckIcon(byte[] data, PromoRow row) =>
        PromoFileCheck.CheckIcon(data, SdkSettings.Current.crossPromo.maxIconBytes, SdkSettings.Current.crossPromo.maxIconSide, row.Sha256, out _, out _);

    static string? CheckVideo(byte[] data, PromoRow row) =>
        PromoFileCheck.CheckVideo(data, SdkSettings.Current.crossPromo.maxVideoBytes, row.Sha256);

    /// <summary>
    /// Copies the row and the entry's local path into a new object, as ToVideo does for videos.
    /// </summary>
    static IconAdData ToIcon(PromoEntry e) => new()
    {
        Name = e.Row.Name, Identifier = e.Row.Identifier, Priority = e.Row.Priority,
        IconUrl = e.Row.Url, StoreUrl = e.Row.StoreUrl, LocalIconPath = e.LocalPath, Sha256 = e.Row.Sha256,
    };

    static VideoAdData ToVideo(PromoEntry e) => new()
    {
        Name = e.Row.Name, Identifier = e.Row.Identifier, Priority = e.Row.Priority,
        VideoUrl = e.Row.Url, StoreUrl = e.Row.StoreUrl, LocalVideoPath = e.LocalPath, Sha256 = e.Row.Sha256,
    };
}
