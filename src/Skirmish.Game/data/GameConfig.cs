/*
 * Answers which addresses and texts apply to the store channel the SDK reports.
 * GameContent.LoadAll calls Load to fill one private table from the content file; the address
 * methods, except ThirdUrl, then look at ZVSDK.CurChannel on each call and pick their text from
 * that table, giving an empty string where the channel has no entry. The update fields are plain
 * shared state, which a static reset empties while the loaded table stays.
 */
using System.Globalization;
using Skirmish.Platform.Content;
using ZuntoSDK;

namespace Skirmish.Game.Data;

/// <summary>The addresses one store channel uses: cross-promotion files, store, review and legal pages.</summary>
public sealed class ChannelPages
{
    [ContentDesc("Folder on the configuration server holding IconCfg.txt, VideoCfg.txt, IconVersion.txt and VideoVersion.txt; empty for none")]
    public string promoFolder = "";
    public string storeUrl = "";
    public string reviewUrl = "";
    public string privacyUrl = "";
    public string termsUrl = "";
}

/// <summary>The channel table as stored in content/config/channels.json.</summary>
public sealed class ChannelTable
{
    public ChannelPages googlePlay = new();
    public ChannelPages appStore = new();
    public ChannelPages weChat = new();
    public ChannelPages tapTap = new();
    [ContentDesc("Terms page for channels past the known ones")]
    public string defaultTermsUrl = "";
    [ContentDesc("The page listing the outside services the game uses, the same for every channel")]
    public string thirdUrl = "";
}

/// <summary>Fixed addresses and texts by the SDK's store channel, plus the update information remote configuration writes.</summary>
public static class GameConfig
{
    public const string ContentFile = "config/channels.json";

    static ChannelTable table = new();

    public static string Version = "";
    public static bool ShowUpdate;
    public static bool ForceUpdate;
    public static string UpdateTitle = "";
    public static string UpdateTips = "";

    static GameConfig() => Boot.StaticState.OnReset(() =>
    {
        Version = "";
        ShowUpdate = false;
        ForceUpdate = false;
        UpdateTitle = "";
        UpdateTips = "";
    });

    public static void Load(ContentLoader loader)
    {
        // A null result becomes a table of empty strings, so the address methods return empty text
        // instead of failing on a missing table.
        table = loader.Load<ChannelTable>(ContentFile) ?? new ChannelTable();
    }

    static ChannelPages? Pages => ZVSDK.CurChannel switch
    {
        ZVSDK.SdkChannel.GooglePlay => table.googlePlay,
        ZVSDK.SdkChannel.AppStore => table.appStore,
        ZVSDK.SdkChannel.WeChat => table.weChat,
        ZVSDK.SdkChannel.TapTap => table.tapTap,
        _ => null,
    };

    /// <summary>
    /// Trailing slashes are cut before one is added, so the folders "cfg" and "cfg/" both give
    /// "cfg/IconCfg.txt". A channel without pages or with an empty folder gives an empty string,
    /// not a bare file name.
    /// </summary>
    static string Promo(string file) => Pages is { promoFolder.Length: > 0 } p ? p.promoFolder.TrimEnd('/') + "/" + file : "";

    public static string DefaultIconCfgUrl() => Promo("IconCfg.txt");
    public static string DefaultVideoCfgUrl() => Promo("VideoCfg.txt");
    public static string DefaultIconVersionUrl() => Promo("IconVersion.txt");
    public static string DefaultVideoVersionUrl() => Promo("VideoVersion.txt");
    public static string StoreUrl() => Pages?.storeUrl ?? "";
    public static string ReviewUrl() => Pages?.reviewUrl ?? "";
    public static string PrivacyUrl() => Pages?.privacyUrl ?? "";

    /// <summary>
    /// The relational arm compares enum values, so it relies on TapTap being numbered above the
    /// other channels that have pages. Null is taken out first.
    /// </summary>
    public static string TermsUrl() => ZVSDK.CurChannel switch
    {
        ZVSDK.SdkChannel.Null => "",
        > ZVSDK.SdkChannel.TapTap => table.defaultTermsUrl,
        _ => Pages?.termsUrl ?? "",
    };

    public static string ThirdUrl() => table.thirdUrl;

    public static bool IsWorldVersion() => ZVSDK.CurChannel is ZVSDK.SdkChannel.GooglePlay or ZVSDK.SdkChannel.AppStore;

    public static string ShareTitle() => IsChinese(CultureInfo.CurrentUICulture)
        ? "这款游戏挺不错，推荐你试一下！"
        : "This game is awesome, you should try it!";

    static bool IsChinese(CultureInfo culture)
    {
        // Climbs from the specific culture through its parents and must stop at the invariant one,
        // which is its own parent. en-US goes to en and ends in false; zh-TW matches at once.
        for (var c = culture; c != CultureInfo.InvariantCulture; c = c.Parent)
            if (c.TwoLetterISOLanguageName == "zh") return true;
        return false;
    }
}
