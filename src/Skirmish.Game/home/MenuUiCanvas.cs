/*
 * Holds the menu's widgets and runs its life cycle. Awake claims the single instance, wires the
 * buttons and starts listening for finished videos; Start restores the saved values, selects a
 * mode on the shown card and schedules the level-up check. Clicks then run handlers in the other
 * parts of the class, which change GameData, save to Prefs and update the matching card. The cards
 * in maps and their buttons must be in place before Awake, because buttons added later get no
 * listener.
 */
using System.Globalization;
using Skirmish.Game.Data;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Storage;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Home;

/// <summary>
/// The Home scene's menu: the carousel of the eight maps with their four modes, the currency
/// counters, the player's name and level, and Play and Back. It decides the next level (mode,
/// map and level count in the game data), sells locked modes for diamonds, gates Challenge by
/// each map's tries and adds a try for every video watched for that map. Built anew, with its
/// values reloaded, every time the Home scene is.
/// </summary>
public sealed partial class MenuUiCanvas : Component, IHomeCanvas
{
    public static MenuUiCanvas? instance;

    public Canvas? canvas;
    public CanvasGroup? canvasGroup;
    public RectTransform? rectTransform;

    public readonly List<MenuMapView> maps = [];
    public Button? NextMapBtn;
    public Button? PreMapBtn;

    public Button? menuMapBtn;
    public Button? menuShopBtn;
    public GameObject? menuMapBtnActiveObj;
    public GameObject? menuShopBtnActiveObj;
    public GameObject? mapUI;
    public GameObject? shopUI;
    public Button? menuPlayBtn;
    public Button? menuBackBtn;
    public Text? moneyCountText;
    public Text? diamondCountText;
    public AudioClip? warningSound;

    /// <summary>
    /// Clears the static reference on a state reset, so that a stale menu can't make the next Awake
    /// destroy the new one.
    /// </summary>
    static MenuUiCanvas() => Boot.StaticState.OnReset(() => instance = null);

    protected override void Awake()
    {
        Platform.Timing.Time.timeScale = 1f;
        // A second menu removes itself before it wires buttons or adds the video listener;
        // otherwise one video would be handled twice.
        if (instance != null && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        WireButtons();
        HomeSdk.AddRwdAdCompletedListener(OnRewardVideoCompleted);
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed by Awake also ends up here and must not clear the surviving menu's
        // instance or listener.
        if (!ReferenceEquals(instance, this)) return;
        instance = null;
        HomeSdk.RemoveRwdAdCompletedListener(OnRewardVideoCompleted);
    }

    protected override void Start()
    {
        // Has to come before UpdateMapDisplay, which asks IsModeOpen and so depends on the
        // restored tries, unlock flags and Challenge column.
        InitUiDisplay();
        UpdateMapDisplay();
        Invoke(nameof(CheckShowLevelUpUI), LevelUpCheckDelay);
        HomeSdk.ShowHomAd();
    }

    void WireButtons()
    {
        menuPlayBtn?.onClick.AddListener(OnClickMenuUIPlayBtn);
        menuMapBtn?.onClick.AddListener(OnClickMenuUIMapBtn);
        menuBackBtn?.onClick.AddListener(OnClickMenuUIBackBtn);
        PreMapBtn?.onClick.AddListener(OnClickPreMapBtn);
        NextMapBtn?.onClick.AddListener(OnClickNextMapBtn);
        levelUpUICloseBtn?.onClick.AddListener(OnClickLevelUpCloseBtn);
        foreach (var view in maps)
        {
            // Each pass has its own map, mode and button variables, so every listener keeps the
            // values of its own card.
            var map = view.map;
            foreach (var (mode, button) in view.modeBtns) button.onClick.AddListener(() => OnClickModeBtn(map, mode));
            foreach (var (mode, button) in view.unlockBtns) button.onClick.AddListener(() => OnClickUnlockBtn(map, mode));
            view.videoAddTimesBtn?.onClick.AddListener(() => OnClickVideoAddChallengeTimesBtn(map));
        }
    }

    public void ShowCanvas(bool immediatelyShow, Action? doItAfterShow)
    {
        // Play sets this flag and handing over leaves it set, so Play answers again only after the
        // menu has been shown anew.
        playPending = false;
        if (canvas != null) canvas.enabled = true;
        if (canvasGroup == null) return;
        if (!immediatelyShow)
        {
            HomeUiFx.ShowCanvasGroup(canvasGroup, doItAfterShow);
            return;
        }
        if (rectTransform != null) rectTransform.localScale = System.Numerics.Vector3.One;
        canvasGroup.alpha = 1f;
        canvasGroup.blocksRaycasts = true;
        canvasGroup.interactable = true;
    }

    public void HideCanvas()
    {
        // Only the canvas is disabled here; the game object isn't deactivated, which matters
        // because a video's reward is granted only while that object is active.
        if (canvas != null) canvas.enabled = false;
    }

    public void UpdateMoneyDisplay()
    {
        if (moneyCountText != null) moneyCountText.text = GameData.GetMoneyCount().ToString(CultureInfo.InvariantCulture);
        if (diamondCountText != null) diamondCountText.text = GameData.GetDiamondCount().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Reads the tries and locks back from the store and shows them, then the player and the currencies.</summary>
    public void InitUiDisplay()
    {
        foreach (var view in maps)
        {
            // The ref local writes straight into GameData. Its current value is the fallback for a
            // missing key: 3 with nothing saved stays 3, while a saved -2 becomes 0.
            ref var tries = ref GameData.ChallengeLeftTimesOf(view.map);
            tries = Math.Max(0, Prefs.GetInt(view.TriesKey, tries));
        }
        // Limited to maps that lock, since the table allows locks only on maps for which GameData
        // stores unlock flags.
        foreach (var mode in new[] { GameData.GameMode.Death, GameData.GameMode.Zombie })
            foreach (var view in maps.Where(v => v.entry.locks))
            {
                ref var flag = ref view.UnlockFlag(mode);
                flag = Prefs.GetInt(view.UnlockKey(mode), flag);
            }
        // Without the challenge canvas the column is hidden, and IsModeOpen then refuses Challenge
        // even when tries are left.
        var challengeBuilt = HomeMgr.Instance != null && HomeMgr.Instance.HasChallengeCanvas;
        foreach (var view in maps)
        {
            // Every unlock button needs a glow under the same mode, or the lookup below throws.
            foreach (var (mode, button) in view.unlockBtns)
            {
                var locked = view.IsLocked(mode);
                button.gameObject.SetActive(locked);
                button.interactable = locked;
                view.unlockGlows[mode].enabled = locked;
            }
            ShowTries(view);
            view.challengeColumn?.SetActive(challengeBuilt);
        }
        InitPlayerDisplay();
        UpdateMoneyDisplay();
    }

    /// <summary>
    /// Shows the count held in GameData, not the saved one, so a granted try must be added there
    /// before this is called.
    /// </summary>
    static void ShowTries(MenuMapView view)
    {
        if (view.leftTimesText != null)
            view.leftTimesText.text = GameData.ChallengeLeftTimesOf(view.map).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Null for a map without a card; callers then do nothing or treat the mode as closed.
    /// </summary>
    MenuMapView? ViewOf(GameData.MapId map) => maps.FirstOrDefault(v => v.map == map);
}
