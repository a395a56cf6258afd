using Skirmish.Game.Data;
using ZuntoSDK;

namespace Skirmish.Game.Home;

/// <summary>
/// Every call the Home screens make into the publisher SDK and the other services they lean on,
/// in one place. Without the SDK roots (a test or a developer starting "Home" directly) the
/// switches read as the SDK's own defaults and the ad calls do nothing. Services that are not
/// built yet answer here as absent, so their buttons stay hidden.
/// </summary>
public static class HomeSdk
{
    static ZVSDK? Sdk => ZVSDK.Instance != null ? ZVSDK.Instance : null;
    static ZV_AdsMgr? Ads => ZV_AdsMgr.Instance != null ? ZV_AdsMgr.Instance : null;

    public static bool CanEnterGame => Sdk?.CanEnterGame ?? true;
    public static bool ActiveShareGame => Sdk?.ActiveShareGame ?? true;
    public static bool ActiveReview => Sdk?.ActiveReview ?? true;
    public static bool ActiveMyAds => Sdk?.ActiveMyAds ?? true;
    /// <summary>Whether the game runs on a world channel; the SDK's default channel is one.</summary>
    public static bool IsWorldVersion => Sdk is null || GameConfig.IsWorldVersion();

    public static void ShowHomAd() => Ads?.ShowHomAd();
    public static void HideHomAd() => Ads?.HideHomAd();

    public static bool HasRwdAd() => Ads?.HasRwdAd() ?? false;
    public static void ShowVideoNotReadyUi() => Ads?.ShowVideoNotReadyUi();

    /// <summary>Shows a rewarded video for the placement; the ad manager captures it at once.</summary>
    public static void ShowRwdAd(GameData.RewardPlacement placement)
    {
        GameData.RwdPlacement = placement;
        Ads?.ShowRwdAd();
    }

    /// <summary>Shows a rewarded video for the placement when one is ready; else shows the "no video" notice and answers false.</summary>
    public static bool TryShowRwdAdOrNotice(GameData.RewardPlacement placement) => Ads?.TryShowRwdAdOrNotice(placement) ?? false;

    public static void AddRwdAdCompletedListener(Action<GameData.RewardPlacement> listener)
    {
        if (Ads is { } ads) ads.RwdAdCompletedEvent += listener;
    }

    public static void RemoveRwdAdCompletedListener(Action<GameData.RewardPlacement> listener)
    {
        if (Ads is { } ads) ads.RwdAdCompletedEvent -= listener;
    }

    public static void ShareGame() => Ads?.ShareGame();

    public static bool HasReviewMgr => ZV_ReviewMgr.Instance != null;
    public static void DoReviewAction() => ZV_ReviewMgr.Instance?.DoReviewAction();

    // The icon button lives in the title screen's icon slot.
    public static bool HasIconAds => ZV_MyAdsMgr.Instance != null;
    public static void ShowIconAds() => ZV_MyIconAdsUi.ShowIn(HomeMgr.Instance?.m_HomeUiCanvas?.MyIconAdsUi);

    // The first-person kit's pause flag; a video watched from the Home scene leaves nothing paused.
    public static void ClearKitPause() { }
}
