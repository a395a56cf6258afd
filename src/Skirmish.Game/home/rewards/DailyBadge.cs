using Skirmish.Game.Data;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Storage;

namespace Skirmish.Game.Home.Rewards;

/// <summary>The dot on the title's daily button, shown while a day can be claimed.</summary>
public sealed class DailyBadge : Component
{
    public GameObject? dot;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (dot == null) return;
        var look = DailyCalendar.Look(Prefs.GetInt(PrefKeys.LAST_REWARD_DAY, 0), RewardClock.Read(PrefKeys.LAST_REWARD_TIME), RewardClock.Now);
        dot.SetActive(look.curRewardDay > 0);
    }

    /// <summary>Follows the claims of the daily window.</summary>
    public void Watch(DailyRewardsUi window) => window.OnClaimDailyRewards += Refresh;
}
