using System.Globalization;
using Skirmish.Game.Data;
using Skirmish.Game.Home;
using Skirmish.Platform.Services.Ads;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Timing;
using ZuntoSDK;

namespace Skirmish.Game.Tests.Home;

/// <summary>The steps of the title's reward windows: visits on later days, the windows' paths, a video watched.</summary>
static class RewardSteps
{
    public const string Daily = HomeTestKit.Title + "/DailyRewardUi";
    public const string DailyPanel = Daily + "/Panel";
    public const string ClaimAgain = Daily + "/claimAgainUi/claimAgainPanel";
    public const string Offline = HomeTestKit.Title + "/OfflineRewardsUi";
    public const string OfflinePanel = Offline + "/Panel";
    public const string Settings = HomeTestKit.Title + "/SettingUi";
    public const string SettingsPanel = Settings + "/Panel";

    public static readonly DateTimeOffset Start = new(2026, 6, 1, 12, 0, 0, TimeSpan.FromHours(2));

    public static string Stamp(DateTimeOffset t) => t.ToString(PrefKeys.FMT, CultureInfo.InvariantCulture);

    /// <summary>Starts at the title with the SDK (a video loads) or without it.</summary>
    public static HomeTestKit StartAtTitle(bool withSdk = false, Action? before = null)
    {
        var home = HomeTestKit.Start(before: _ => before?.Invoke(), withSdk: withSdk);
        home.WaitForTitle();
        if (withSdk) home.Game.RunUntil(() => ZV_AdsMgr.Instance is { HasInitSDK: true, RwdAdLoaded: true }, 10f, "a rewarded video loading");
        return home;
    }

    /// <summary>Comes back to the title later: the clock moves on, a level's Exit loads Home, and the menu's Back opens the title.</summary>
    public static void VisitAgain(this HomeTestKit home, TimeSpan later)
    {
        home.Game.Clock.Advance(later);
        home.ReturnHome();
        home.Ui.Click(HomeTestKit.Menu + "/TopBar/menuBackBtn");
        home.WaitForTitle();
    }

    public static void OpenDaily(this HomeTestKit home)
    {
        home.Ui.Click(HomeTestKit.Title + "/Btns/TopBtns/dailyBtn");
        home.Game.Advance(0.3f);
    }

    public static void WatchVideo(this HomeTestKit home)
    {
        home.Game.RunUntil(() => home.Game.Ads.Panel is { Kind: AdPanelKind.Rewarded }, 2f, "the video opening");
        home.Game.RunUntil(() => home.Game.Ads.Panel is null, 20f, "the video ending");
    }

    public static int Coins => GameData.GetMoneyCount();
    public static int Diamonds => GameData.GetDiamondCount();
    public static int StoredDay => Prefs.GetInt(PrefKeys.LAST_REWARD_DAY, -1);
    public static DateTimeOffset Now(this HomeTestKit home) => home.Game.Clock.Now;
    public static ManualWallClock Clock(this HomeTestKit home) => home.Game.Clock;
}
