using Skirmish.Game.Boot;
using Skirmish.Game.Data;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Analytics;
using Skirmish.Platform.Storage;

namespace ZuntoSDK;

/// <summary>
/// Starts the second analytics service when the ad manager sends "MsgInitSDK" and applies its
/// remote configuration: the cross-promotion switches and addresses, the ad pacing rates and
/// the update prompt. Each value that is absent keeps its default; one that cannot be read is
/// logged with its key and keeps its default too.
/// </summary>
public sealed class ZV_GameAnalytics : Component
{
    public Template? GameAnalyticsTemplate;
    static bool templateCreated;

    RemoteConfigFile? subscribedTo;

    static ZV_GameAnalytics() => StaticState.OnReset(() => templateCreated = false);

    public void MsgInitSDK()
    {
        MyLogUtility.Log("game analytics: init");
        if (GameAnalyticsTemplate is not null && !templateCreated)
        {
            Instantiate(GameAnalyticsTemplate);
            templateCreated = true;
        }
        var remote = Engine.Current.TryGetService<RemoteConfigFile>();
        if (remote is null) return;
        // A re-sent message starts the service again, but listens only once.
        if (!ReferenceEquals(subscribedTo, remote))
        {
            remote.Updated += MyOnRemoteConfigsUpdateFunction;
            subscribedTo = remote;
        }
        remote.Fetch();
    }

    protected override void OnDestroy()
    {
        if (subscribedTo is not null) subscribedTo.Updated -= MyOnRemoteConfigsUpdateFunction;
        subscribedTo = null;
    }

    public void MyOnRemoteConfigsUpdateFunction()
    {
        if (subscribedTo is not { Ready: true } remote || ZVSDK.Instance is not { } sdk) return;
        ApplyCrossPromo(remote, sdk);
        ApplyAdRates(remote, sdk);
        ApplyUpdate(remote, sdk);
    }

    static void ApplyCrossPromo(RemoteConfigFile remote, ZVSDK sdk)
    {
        if (!sdk.ActiveMyAds || ZV_MyAdsMgr.Instance is not { } myAds) return;
        myAds.ActiveIconAd = Bool(remote, "ActiveIconAd");
        myAds.ActiveVideoAd = Bool(remote, "ActiveVideoAd");
        myAds.IconCfgUrl = remote.Get("IconCfgUrl", GameConfig.DefaultIconCfgUrl());
        myAds.VideoCfgUrl = remote.Get("VideoCfgUrl", GameConfig.DefaultVideoCfgUrl());
        myAds.IconVersionUrl = remote.Get("IconVersionUrl", GameConfig.DefaultIconVersionUrl());
        myAds.VideoVersionUrl = remote.Get("VideoVersionUrl", GameConfig.DefaultVideoVersionUrl());
        myAds.InitMyAds();
    }

    static void ApplyAdRates(RemoteConfigFile remote, ZVSDK sdk)
    {
        if (!sdk.ActiveAds || ZV_AdsMgr.Instance is not { } ads) return;
        if (Rate(remote, "IntAdRate") is { } intRate)
        {
            ads.IntAdRate = intRate;
            SaveFile.SetInt(ZV_AdsMgr.INT_AD_RATE, intRate);
        }
        if (Rate(remote, "OpnAdRate") is { } opnRate)
        {
            ads.OpnAdRate = opnRate;
            SaveFile.SetInt(ZV_AdsMgr.OPN_AD_RATE, opnRate);
        }
    }

    static void ApplyUpdate(RemoteConfigFile remote, ZVSDK sdk)
    {
        if (!sdk.ActiveUpdate) return;
        GameConfig.Version = remote.Get("Version", "");
        GameConfig.ShowUpdate = Bool(remote, "ShowUpdate");
        GameConfig.ForceUpdate = Bool(remote, "ForceUpdate");
        GameConfig.UpdateTitle = remote.Get("UpdateTitle", GameConfig.UpdateTitle);
        GameConfig.UpdateTips = remote.Get("UpdateTips", GameConfig.UpdateTips);
        if (GameConfig.ShowUpdate && ZV_UpdateMgr.Instance != null) ZV_UpdateMgr.Instance.CheckUpdate();
    }

    // Text that is not a boolean reads as false.
    static bool Bool(RemoteConfigFile remote, string key) => bool.TryParse(remote.Get(key, "false"), out var b) && b;

    static int? Rate(RemoteConfigFile remote, string key)
    {
        if (!remote.TryGet(key, out var text)) return null;
        if (int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var rate) && rate >= 0) return rate;
        Skirmish.Platform.Diagnostics.Log.Error($"remote config: {remote.FilePath}: field \"{key}\" must be a whole number of seconds, 0 or more; \"{text}\" ignored");
        return null;
    }
}

/// <summary>The level and map names analytics would report; nothing calls it.</summary>
public sealed class Analytics : Component
{
    public static int currentLevelCount => GameData.LevelCount;

    public static string currentMapName => GameData.CurrentSelectedMap switch
    {
        GameData.MapId.DustWall => "DustWall",
        GameData.MapId.DustCastle => "DustCastle",
        _ => "IceWall",
    };
}
