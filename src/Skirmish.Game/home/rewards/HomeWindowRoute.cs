using Skirmish.Game.Data;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Home.Rewards;

/// <summary>
/// Opens one of the title screen's windows once the title is up, then removes itself: the
/// settings, the daily rewards (also with day 1 claimed, once a video is ready, to show the
/// second claim), the offline reward (its last check stored a week back), or the video-offer
/// popup counting down. For developers and the window tests, as the "HomeWindow.&lt;Name&gt;" scenes.
/// </summary>
public sealed class HomeWindowRoute : Component
{
    public const string Prefix = "HomeWindow.";
    public static readonly IReadOnlyList<string> Windows = ["Settings", "Daily", "DailyClaimed", "Offline", "AddRewards"];

    public string window = "Settings";

    protected override void Awake()
    {
        if (window == "Offline")
            RewardClock.Write(PrefKeys.LAST_LOGIN_TIME, WallClock.Now.AddDays(-7));
    }

    protected override void Update()
    {
        var title = HomeMgr.Instance != null ? HomeMgr.Instance.m_HomeUiCanvas : null;
        if (title == null || title.BtnsCanvasGroup is not { alpha: >= 1f }) return;
        if (window == "AddRewards")
        {
            if (!HomeSdk.HasRwdAd()) return;
            var popup = Instantiate(Engine.Current.Templates.Get(MyAddRewardsLayout.TemplateName)).GetComponent<MyAddRewards>();
            popup?.ShowAddRewardsUI(AddRewardsType.AddCoinRewards);
        }
        if (window == "DailyClaimed")
        {
            if (!HomeSdk.HasRwdAd()) return;
            title.OnClickDailyBtn();
            (title.m_DailyRewardsUi as DailyRewardsUi)?.OnClickClaimDailyRewardBtn();
        }
        if (window == "Settings") title.OnClickSettingBtn();
        else if (window == "Daily") title.OnClickDailyBtn();
        Destroy(gameObject);
    }

    public static void Register(Engine engine)
    {
        foreach (var name in Windows)
            engine.Scenes.Register(Prefix + name, scene =>
            {
                HomeScene.Build(scene);
                new GameObject("WindowRoute").AddComponent<HomeWindowRoute>().window = name;
            });
    }
}
