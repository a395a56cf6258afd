using Skirmish.Game.Level;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Results;

/// <summary>
/// The ways out of a result screen. Each loads a scene, which ends the screen with the level;
/// the game always leaves at normal speed.
/// </summary>
public static class ResultExits
{
    /// <summary>Home, counting the level as played: the team lists emptied and the play statistics stored.</summary>
    public static void Exit()
    {
        ZV_AdsMgr.Instance?.HideHomAd();
        if (GameCtrl.instance is { } ctrl)
        {
            ctrl.OnClickGameOverExitBtn();
            return;
        }
        Log.Warn("Result screen: no level controller; Exit goes home without counting the level");
        Menu();
    }

    /// <summary>Home, leaving the team lists and statistics as they are.</summary>
    public static void Menu()
    {
        MySoundUtility.PlayBtnSound();
        Time.timeScale = 1f;
        SceneManager.LoadScene(HomeMap);
    }

    /// <summary>The selected map again at the highest level reached on it.</summary>
    public static void Next()
    {
        ZV_AdsMgr.Instance?.HideHomAd();
        MySoundUtility.PlayBtnSound();
        var map = CurrentSelectedMap;
        if (map is < MapId.DustWall or > MapId.SnowMountain) return;
        LevelCount = MaxLevelCountOf(map);
        Time.timeScale = 1f;
        SceneManager.LoadScene(SceneNameOf(map));
    }

    /// <summary>The scene now playing, from its start.</summary>
    public static void Replay()
    {
        ZV_AdsMgr.Instance?.HideHomAd();
        MySoundUtility.PlayBtnSound();
        Time.timeScale = 1f;
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    public static void Share()
    {
        MySoundUtility.PlayBtnSound();
        ZV_AdsMgr.Instance?.ShareGame();
    }
}
