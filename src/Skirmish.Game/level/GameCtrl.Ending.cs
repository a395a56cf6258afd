using System.Collections;
using Skirmish.Game.Kit;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Timing;
using Skirmish.Platform.Tweening;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level;

// The end of a level: the outcome, the result screen, the pooled objects going back, and leaving.
public sealed partial class GameCtrl
{
    public const float ResultScreenDelay = 1f;
    /// <summary>The soldiers and tags go back to the pool this long after the result screen opens.</summary>
    public const float RecycleDelay = 0.5f;

    /// <summary>
    /// Ends the level with its outcome, decided now: every ending sets the level-ended state that
    /// spawning, revives and offers stop on, and nothing later in the level can change the outcome.
    /// </summary>
    void EndLevel(bool win)
    {
        if (hasShowGameResultUi) return;
        isPlayerWin = win;
        ShowGameResultUI();
    }

    /// <summary>Ends the level once: sounds back on, the ending announced, the timer stopped, the result screen a second later.</summary>
    public void ShowGameResultUI()
    {
        if (hasShowGameResultUi) return;
        hasShowGameResultUi = true;
        isGameOver = true;
        var win = isPlayerWin;
        MySoundUtility.SoundOff = false;
        if (IsContinueOfferUp) CloseContinueOffer();
        GameResultEvent?.Invoke();
        StopTimer();
        if (zoomUI is { activeSelf: true }) zoomUI.SetActive(false);
        StartCoroutine(OpenResultScreen(win));
    }

    IEnumerator OpenResultScreen(bool win)
    {
        yield return new WaitForSeconds(ResultScreenDelay);
        var template = win ? passLevelUi : gameOverUi;
        if (template is not null) resultScreen = Instantiate(template, panelParent);
        else Log.Warn($"GameCtrl: no {(win ? PassLevelUiTemplate : GameOverUiTemplate)} template is registered; the level ends without its result screen");
        yield return new WaitForSeconds(RecycleDelay);
        RecycleObjs();
    }

    /// <summary>Returns this level's soldiers and name tags (and in Zombie mode its zombies) to the pool; a second call changes nothing.</summary>
    public void RecycleObjs()
    {
        foreach (var soldier in AIsList.ToArray()) MyPoolUtility.Despawn(soldier);
        foreach (var tag in nickNamesList.ToArray()) MyPoolUtility.Despawn(tag);
        if (gameMode == GameMode.Zombie) ZombieWaves?.RecycleZombies();
    }

    /// <summary>
    /// A fallen Death-mode soldier: after 3 s it is switched off, 2 s later on again (it places
    /// itself anew) unless the level has ended or it has gone back to the pool meanwhile.
    /// </summary>
    public void RebornAI(GameObject? bot)
    {
        if (bot) StartCoroutine(Reborn(bot!));
    }

    IEnumerator Reborn(GameObject bot)
    {
        yield return new WaitForSeconds(3f);
        if (!bot || InPool(bot)) yield break;
        bot.SetActive(false);
        yield return new WaitForSeconds(2f);
        if (!bot || isGameOver || InPool(bot)) yield break;
        bot.SetActive(true);
    }

    static bool InPool(GameObject obj) => MyPoolUtility.Instance is { } pool && pool.IsIdle(obj);

    public void OnClickGameOverExitBtn() => ExitToHome(recycle: false);

    /// <summary>The pause panel's Exit (bound in the scene): as the game-over Exit, returning the soldiers first.</summary>
    public void OnClickPauseUIExitBtn() => ExitToHome(recycle: true);

    void ExitToHome(bool recycle)
    {
        MySoundUtility.PlayBtnSound();
        LeaveLevel();
        LevelStats.Add(ref NumberOfPlayTime, "NumberOfPlayTime", 1);
        Prefs.SetInt("TotalNumberOfUsedBullet", TotalNumberOfUsedBullet);
        if (recycle) RecycleObjs();
        SceneManager.LoadScene(HomeMap);
    }

    /// <summary>Plays the selected map again.</summary>
    public void OnClickGameOverReplayBtn()
    {
        MySoundUtility.PlayBtnSound();
        LeaveLevel();
        SceneManager.LoadScene(SceneNameOf(CurrentSelectedMap));
    }

    /// <summary>
    /// Every way out of the level: sounds on (the reborn screen mutes them), normal speed, the
    /// side lists empty and this level's offer and skill countdowns stopped. Runs again when the
    /// controller goes with its scene, so a screen that loads a scene by itself leaves the same way.
    /// </summary>
    void LeaveLevel()
    {
        MySoundUtility.SoundOff = false;
        Time.timeScale = 1f;
        PoliceList.Clear();
        TerroristList.Clear();
        IsContinueOfferUp = false;
        Tweens.Kill(ContinueTweenId);
        StopFreeSkillTimer();
    }
}
