using System.Collections;
using Skirmish.Game.Kit;
using Skirmish.Platform.Timing;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level;

// The money pop-ups and the per-map scores of kills and head shots.
public sealed partial class GameCtrl
{
    public const float MoneyPopUpSeconds = 1f;

    /// <summary>The coins and diamonds the pass-level screen offers for this level.</summary>
    public int currentGetMoneyCount;
    public int currentGetDiamondCount;

    /// <summary>Timed step: the kill pop-up for a second, and the kill's score.</summary>
    public IEnumerator ShowKillEnemyMoneyUI()
    {
        QN_Utility.Activate(killTexObj, true);
        AddKillScores();
        yield return new WaitForSeconds(MoneyPopUpSeconds);
        QN_Utility.Activate(killTexObj, false);
    }

    /// <summary>Timed step: the head-shot pop-up for a second, and the head shot's score.</summary>
    public IEnumerator ShowHeadShotEnemyMoneyUI()
    {
        QN_Utility.Activate(headShotTexObj, true);
        AddHeadShotScores();
        yield return new WaitForSeconds(MoneyPopUpSeconds);
        QN_Utility.Activate(headShotTexObj, false);
    }

    public void AddKillScores() => AddScore(rewardPerKill);

    public void AddHeadShotScores() => AddScore(rewardPerHeadShot);

    void AddScore(int amount)
    {
        MySoundUtility.Play2DSound(getMoneySound);
        var map = CurrentSelectedMap;
        if (map is < MapId.DustWall or > MapId.SnowMountain) return;
        LevelStats.Add(ref TotalScoreOf(map), "TotalScore_" + map, amount);
    }
}
