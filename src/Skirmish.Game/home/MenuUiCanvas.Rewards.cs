using System.Collections;
using Skirmish.Game.Data;
using Skirmish.Platform.Storage;
using ZuntoSDK;

namespace Skirmish.Game.Home;

// Challenge tries bought with rewarded videos.
public sealed partial class MenuUiCanvas
{
    public const float RewardCheckDelay = 0.5f;

    /// <summary>Asks for a video that adds one Challenge try on the map, or says no video is ready.</summary>
    public void OnClickVideoAddChallengeTimesBtn(GameData.MapId map)
    {
        MySoundUtility.PlayBtnSound();
        if (ViewOf(map) is not { } view) return;
        HomeSdk.TryShowRwdAdOrNotice(view.entry.placement);
    }

    /// <summary>Hears every completed video while the menu exists; grants only the menu's own placements.</summary>
    public void OnRewardVideoCompleted(GameData.RewardPlacement placement)
    {
        HomeSdk.ClearKitPause();
        if (this != null && gameObject.activeInHierarchy) StartCoroutine(StartCheckingRewards(placement));
    }

    IEnumerator StartCheckingRewards(GameData.RewardPlacement placement)
    {
        yield return MyPoolUtility.GetWaitForSeconds(RewardCheckDelay);
        if (GrantShopReward(placement)) yield break;
        if (MenuMapTable.ByPlacement(placement) is not { } entry || ViewOf(entry.map) is not { } view) yield break;
        ref var tries = ref GameData.ChallengeLeftTimesOf(entry.map);
        tries += 1;
        Prefs.SetInt(view.TriesKey, tries);
        ShowTries(view);
    }
}
