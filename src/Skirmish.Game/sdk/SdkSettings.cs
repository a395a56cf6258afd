/*
 * Gathers the SDK's configurable values into one table and makes it reachable through
 * SdkSettings.Current. Load replaces that table from content; SdkRoot then copies the ad values
 * into each ad manager it builds, while other code reads Current directly. Load therefore has to
 * run before the SDK root is created, or the manager is built with the defaults.
 */
using Skirmish.Platform.Content;

namespace ZuntoSDK;

/// <summary>The ad manager's editor values.</summary>
public sealed class AdsManagerSettings
{
    public bool activeHomAd = true;
    public bool activeGamAd = true;
    public bool activeOpnAd = true;
    public bool activeIntAd = true;
    public bool activeRwdAd = true;
    public ZV_AdsMgr.BannerPos homAdPos = ZV_AdsMgr.BannerPos.Bottom;
    public ZV_AdsMgr.BannerPos gamAdPos = ZV_AdsMgr.BannerPos.Top;
    [ContentDesc("Share of the screen width the home banner takes in landscape")]
    [ContentRange(0.05, 1)]
    public float homAdWidthScale = 0.8f;
    [ContentDesc("Share of the screen width the game banner takes in landscape")]
    [ContentRange(0.05, 1)]
    public float gamAdWidthScale = 0.5f;
    [ContentDesc("Lets the app-open ad show at the first regain of focus after start-up")]
    public bool showOpnAdOnFirstLunch;
    [ContentDesc("Seconds of pause after an app-open ad closes")]
    [ContentRange(0, 86400)]
    public int opnAdRate = 300;
    [ContentDesc("Seconds of pause after an interstitial closes, and the first delay after start-up")]
    [ContentRange(0, 86400)]
    public int intAdRate = 180;

    /// <summary>
    /// SdkRoot calls this within its build scope, straight after adding the component. A new
    /// setting must be added both as a field and here, or its value is loaded but never reaches the
    /// manager.
    /// </summary>
    public void ApplyTo(ZV_AdsMgr ads)
    {
        ArgumentNullException.ThrowIfNull(ads);
        ads.ActiveHomAd = activeHomAd;
        ads.ActiveGamAd = activeGamAd;
        ads.ActiveOpnAd = activeOpnAd;
        ads.ActiveIntAd = activeIntAd;
        ads.ActiveRwdAd = activeRwdAd;
        ads.HomAdPos = homAdPos;
        ads.GamAdPos = gamAdPos;
        ads.HomAdWidthScale = homAdWidthScale;
        ads.GamAdWidthScale = gamAdWidthScale;
        ads.ShowOpnAdOnFirstLunch = showOpnAdOnFirstLunch;
        ads.OpnAdRate = opnAdRate;
        ads.IntAdRate = intAdRate;
    }
}

/// <summary>The SDK root's editor values, as stored in content/sdk/sdk.json.</summary>
public sealed class SdkSettingsTable
{
    /// <summary>
    /// Used when SdkRoot.EnsureExists creates a new root. A ZVSDK object already in the scene keeps
    /// its own ActiveDebugMode instead.
    /// </summary>
    [ContentDesc("The SDK's debug mode: its debug log, the network's test ad units and the ads debug panel")]
    public bool activeDebugMode;
    public AdsManagerSettings adsManager = new();
    public ReviewSettings review = new();
    public CrossPromoSettings crossPromo = new();
}

/// <summary>The SDK root's editor values, read from content once at start.</summary>
public static class SdkSettings
{
    public const string ContentFile = "sdk/sdk.json";

    /// <summary>
    /// Starts as a table of defaults, so a reader that comes before Load gets usable values and not
    /// null.
    /// </summary>
    public static SdkSettingsTable Current { get; private set; } = new();

    public static void Load(ContentLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        // Swaps in a whole new table, with defaults if the loader returns null. Code that kept a
        // reference to the previous table goes on seeing the old values, so read through Current
        // each time.
        Current = loader.Load<SdkSettingsTable>(ContentFile) ?? new SdkSettingsTable();
    }
}
