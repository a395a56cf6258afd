using Skirmish.Game.Data;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Tweening;
using ZuntoSDK;

namespace Skirmish.Game.Home;

// Choosing a map and mode, buying locked modes, and handing over to the level.
public sealed partial class MenuUiCanvas
{
    public const float SelectedModeScale = 0.85f;
    public const float ModeScale = 0.8f;

    bool playPending;

    /// <summary>Whether the mode can be played on the map now: Classic always; a sold mode once bought; Challenge while tries are left.</summary>
    public bool IsModeOpen(GameData.MapId map, GameData.GameMode mode)
    {
        if (ViewOf(map) is not { } view) return false;
        return mode switch
        {
            GameData.GameMode.Classic => true,
            GameData.GameMode.Death or GameData.GameMode.Zombie => !view.IsLocked(mode),
            GameData.GameMode.Challenge => view.challengeColumn is not { activeSelf: false } && GameData.ChallengeLeftTimesOf(map) > 0,
            _ => false,
        };
    }

    /// <summary>Selects a map and mode on screen: the map becomes the selected one and Classic takes the map's highest level.</summary>
    public void ActiveModeBtn(GameData.MapId map, GameData.GameMode mode)
    {
        if (ViewOf(map) is not { } view) return;
        GameData.CurrentSelectedMap = map;
        if (mode == GameData.GameMode.Classic) GameData.LevelCount = GameData.MaxLevelCountOf(map);
        foreach (var (m, button) in view.modeBtns)
        {
            var scale = m == mode ? SelectedModeScale : ModeScale;
            button.transform.DOScale(scale, 0.2f).SetEase(Ease.OutBack).SetUpdate(true);
            view.selectedObjs[m].SetActive(m == mode);
        }
    }

    public void OnClickModeBtn(GameData.MapId map, GameData.GameMode mode)
    {
        if (ViewOf(map) is not { } view) return;
        if (!IsModeOpen(map, mode))
        {
            Refuse(view, mode);
            return;
        }
        MySoundUtility.PlayBtnSound();
        GameData.gameMode = mode;
        ActiveModeBtn(map, mode);
    }

    // A closed mode: the warning and a punch on what opens it (its lock, or the video that adds a try).
    void Refuse(MenuMapView view, GameData.GameMode mode)
    {
        MySoundUtility.Play2DSound(warningSound);
        var opener = mode == GameData.GameMode.Challenge ? view.videoAddTimesBtn : view.unlockBtns.GetValueOrDefault(mode);
        if (opener != null) HomeUiFx.ShakeObjPos(opener.transform);
    }

    /// <summary>Buys a locked mode for diamonds. Buying does not select it; a second tap on the way out buys nothing.</summary>
    public void OnClickUnlockBtn(GameData.MapId map, GameData.GameMode mode)
    {
        if (ViewOf(map) is not { } view || !view.IsLocked(mode)) return;
        var price = view.entry.unlockPrice;
        if (GameData.GetDiamondCount() < price)
        {
            ShowNotEnoughDiamondsAni();
            return;
        }
        MySoundUtility.PlayBtnSound();
        GameData.AddDiamond(-price);
        if (diamondCountText != null) HomeUiFx.ShakeObjBig(diamondCountText.transform, UpdateMoneyDisplay);
        view.UnlockFlag(mode) = 1;
        Prefs.SetInt(view.UnlockKey(mode), 1);
        view.unlockGlows[mode].enabled = false;
        var lockBtn = view.unlockBtns[mode];
        lockBtn.interactable = false;
        HomeUiFx.HideObj(lockBtn.transform);
    }

    public void ShowNotEnoughDiamondsAni()
    {
        MySoundUtility.Play2DSound(warningSound);
        if (diamondCountText == null) return;
        var label = diamondCountText;
        label.color = new Color(1, 0, 0, 1);
        HomeUiFx.ShakeObjBig(label.transform, () =>
        {
            if (label != null) label.color = new Color(1, 1, 1, 1);
        });
    }

    /// <summary>
    /// Shows the map tab and selects, on the card shown, the mode the game data holds when it is
    /// open there, else Classic; so what is highlighted is always what Play starts.
    /// </summary>
    public void UpdateMapDisplay()
    {
        shopUI?.SetActive(false);
        mapUI?.SetActive(true);
        menuShopBtnActiveObj?.SetActive(false);
        menuMapBtnActiveObj?.SetActive(true);
        if (ShownView() is not { } view) return;
        if (!IsModeOpen(view.map, GameData.gameMode)) GameData.gameMode = GameData.GameMode.Classic;
        ActiveModeBtn(view.map, GameData.gameMode);
    }

    public void OnClickMenuUIMapBtn()
    {
        MySoundUtility.PlayBtnSound();
        if (menuMapBtn != null) HomeUiFx.ShakeObjSmall(menuMapBtn.transform);
        UpdateMapDisplay();
    }

    /// <summary>
    /// Starts the selected mode on the selected map, after checking again that it is open there:
    /// Challenge goes to its set-up screen, the others to the loading canvas. One press at a time.
    /// </summary>
    public void OnClickMenuUIPlayBtn()
    {
        var home = HomeMgr.Instance;
        if (playPending || home == null || home.isLoadingGame) return;
        var map = GameData.CurrentSelectedMap;
        var mode = GameData.gameMode;
        if (ViewOf(map) is not { } view) return;
        if (!IsModeOpen(map, mode))
        {
            Refuse(view, mode);
            return;
        }
        MySoundUtility.PlayBtnSound();
        playPending = true;
        if (menuPlayBtn == null) HandOver(home, mode);
        else HomeUiFx.ShakeObjSmall(menuPlayBtn.transform, () => HandOver(home, mode));
    }

    void HandOver(HomeMgr home, GameData.GameMode mode)
    {
        if (home == null || this == null) return;
        if (mode == GameData.GameMode.Challenge) home.ShowChallengeCanvas(false, HideCanvas);
        else home.ShowGameLoadingCanvas();
    }

    public void OnClickMenuUIBackBtn()
    {
        MySoundUtility.PlayBtnSound();
        HomeMgr.Instance?.ShowHomeCanvas();
        HideCanvas();
    }
}
