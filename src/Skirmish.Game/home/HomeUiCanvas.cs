/*
 * Runs the title screen from its first frame to the opening of the menu. Awake wires the buttons
 * and hides their group; Start then shows the group at once or waits for the SDK's event, and both
 * ways meet in SetHomeBtnsDisplay. That method also settles the time, shared through HomeMgr, and
 * starts the offline-reward check. Windows are made from templates on first use by OpenWindow and
 * kept in fields for the next click.
 */
using Skirmish.Game.Data;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Home;

/// <summary>
/// The title screen: Play, the sound toggle, settings, daily rewards, share and rate. Its
/// buttons wait until the SDK root lets the player in; then it takes the current time for the
/// reward clocks and runs the offline-reward check. A button whose window is not part of the
/// game's build stays hidden.
/// </summary>
public sealed class HomeUiCanvas : Component
{
    public Canvas? UiCanvas;
    public CanvasGroup? UiCanvasGroup;
    public CanvasGroup? BtnsCanvasGroup;
    public GameObject? MyIconAdsUi;

    /// <summary>
    /// Awake adds handlers only to the buttons assigned by then; one assigned later would not react
    /// to clicks.
    /// </summary>
    public Button? soundBtn;
    public Button? dailyBtn;
    public Button? playBtn;
    public Button? shareBtn;
    public Button? rateBtn;
    public Button? settingBtn;
    public GameObject? soundOffObj;
    public AudioClip? openSound;

    /// <summary>
    /// A null template means the window is unavailable: the daily and settings buttons are hidden,
    /// and the offline popup does not open.
    /// </summary>
    public Template? DailyRewardUiPrefab;
    public Template? OfflineRewardsUiPrefab;
    public Template? SettingUiPrefab;
    public IHomeWindow? m_DailyRewardsUi;
    public IHomeWindow? m_OfflineRewardsUi;
    public IHomeWindow? m_SettingUi;

    /// <summary>
    /// True only while OnCanEnterGame is attached to the SDK's static event, which would otherwise
    /// hold on to this component after its scene is gone.
    /// </summary>
    bool listening;

    protected override void Awake()
    {
        playBtn?.onClick.AddListener(OnClickPlayBtn);
        settingBtn?.onClick.AddListener(OnClickSettingBtn);
        dailyBtn?.onClick.AddListener(OnClickDailyBtn);
        soundBtn?.onClick.AddListener(OnClickSoundBtn);
        shareBtn?.onClick.AddListener(OnClickShareBtn);
        rateBtn?.onClick.AddListener(OnClickRateBtn);
        if (BtnsCanvasGroup != null) MyCanvasGroupUtility.HideCanvasGroup(BtnsCanvasGroup);
    }

    protected override void Start()
    {
        soundOffObj?.SetActive(MySoundUtility.SoundVolume == 0f);
        shareBtn?.gameObject.SetActive(HomeSdk.ActiveShareGame);
        rateBtn?.gameObject.SetActive(HomeSdk.ActiveReview && HomeSdk.HasReviewMgr);
        settingBtn?.gameObject.SetActive(SettingUiPrefab is not null);
        HomeSdk.ShowHomAd();
        if (HomeSdk.CanEnterGame) SetHomeBtnsDisplay(true);
        else
        {
            ZVSDK.CanEnterGameEvent += OnCanEnterGame;
            listening = true;
        }
    }

    protected override void OnDestroy() => StopListening();

    void StopListening()
    {
        if (!listening) return;
        ZVSDK.CanEnterGameEvent -= OnCanEnterGame;
        listening = false;
    }

    /// <summary>
    /// Detaches before anything else, so a repeated event can't show the buttons twice. The null
    /// comparison covers a component that has been destroyed in the meantime.
    /// </summary>
    public void OnCanEnterGame()
    {
        StopListening();
        if (this != null) SetHomeBtnsDisplay(true);
    }

    /// <summary>
    /// Shows the button group directly instead of through SetHomeBtnsDisplay, so returning to the
    /// title does not repeat the time and reward steps. While entry is still barred the buttons
    /// stay hidden.
    /// </summary>
    public void ShowCanvas()
    {
        if (UiCanvas != null) UiCanvas.enabled = true;
        if (UiCanvasGroup != null)
        {
            UiCanvasGroup.alpha = 1f;
            UiCanvasGroup.blocksRaycasts = true;
            UiCanvasGroup.interactable = true;
        }
        if (HomeSdk.CanEnterGame && BtnsCanvasGroup != null) MyCanvasGroupUtility.ShowCanvasGroup(BtnsCanvasGroup, null);
        if (HomeSdk.ActiveMyAds && HomeSdk.HasIconAds && MyIconAdsUi != null && MyIconAdsUi.activeInHierarchy) HomeSdk.ShowIconAds();
    }

    /// <summary>
    /// Only the canvas is switched off. The object stays active, and its windows and event
    /// subscription are kept.
    /// </summary>
    public void HideCanvas()
    {
        if (UiCanvas != null) UiCanvas.enabled = false;
    }

    /// <summary>
    /// Without a button group this returns before the time is taken, so the offline-reward check
    /// does not run either.
    /// </summary>
    public void SetHomeBtnsDisplay(bool display)
    {
        if (BtnsCanvasGroup == null) return;
        if (!display)
        {
            MyCanvasGroupUtility.HideCanvasGroup(BtnsCanvasGroup);
            return;
        }
        MyCanvasGroupUtility.ShowCanvasGroup(BtnsCanvasGroup, null);
        // The flag lives on HomeMgr. Once it is set, showing the buttons again only refreshes the
        // daily button; otherwise that button is hidden until TakeTime brings it back.
        var home = HomeMgr.Instance;
        if (home != null && home.hasGetNetTime) ShowDailyBtn();
        else
        {
            dailyBtn?.gameObject.SetActive(false);
            TakeTime(home);
        }
    }

    // Runs once per title screen: its start runs once, and so does the event listener.
    void TakeTime(HomeMgr? home)
    {
        if (home != null)
        {
            home.curNetDateTime = WallClock.Now;
            home.hasGetNetTime = true;
        }
        ShowDailyBtn();
        CheckIfCanGetOfflineRewards();
    }

    /// <summary>
    /// After three days or more away the offline-reward popup opens; the time of this check is
    /// stored either way, so the next reward counts from this visit.
    /// </summary>
    public void CheckIfCanGetOfflineRewards()
    {
        // One reading serves both the comparison and the stored value, so no time is lost between
        // two visits.
        var now = Rewards.RewardClock.Now;
        var multiplier = Rewards.OfflineRewardCheck.MultiplierFor(Rewards.RewardClock.Read(PrefKeys.LAST_LOGIN_TIME), now);
        // No multiplier means no reward is due. When there is one, it goes to HomeMgr before the
        // window opens, so it is in place by the time ShowUi runs.
        if (multiplier is { } m)
        {
            if (HomeMgr.Instance is { } home && home != null) home.offlineVideoRewardsMulti = m;
            m_OfflineRewardsUi = OpenWindow(OfflineRewardsUiPrefab, m_OfflineRewardsUi);
        }
        // Must stay after the read above: written first, the time away would always come out as
        // zero.
        Rewards.RewardClock.Write(PrefKeys.LAST_LOGIN_TIME, now);
    }

    void ShowDailyBtn()
    {
        dailyBtn?.gameObject.SetActive(DailyRewardUiPrefab is not null);
        dailyBtn?.GetComponent<Rewards.DailyBadge>()?.Refresh();
    }

    public void OnClickPlayBtn()
    {
        MySoundUtility.PlayBtnSound();
        var home = HomeMgr.Instance;
        if (home == null) return;
        // Hiding the title is passed on as a callback, which leaves its timing to ShowMenuCanvas.
        home.ShowMenuCanvas(false, home.HideHomeCanvas);
    }

    public void OnClickSettingBtn()
    {
        MySoundUtility.Play2DSound(openSound);
        m_SettingUi = OpenWindow(SettingUiPrefab, m_SettingUi);
    }

    public void OnClickDailyBtn()
    {
        MySoundUtility.Play2DSound(openSound);
        // Remembering the previous window tells a new one from a reused one, so the badge starts
        // watching each window only once.
        var before = m_DailyRewardsUi;
        m_DailyRewardsUi = OpenWindow(DailyRewardUiPrefab, m_DailyRewardsUi);
        if (m_DailyRewardsUi != before && m_DailyRewardsUi is Rewards.DailyRewardsUi window)
            dailyBtn?.GetComponent<Rewards.DailyBadge>()?.Watch(window);
    }

    /// <summary>
    /// Reuses the window if it still exists and builds one under this screen if not. The cast to
    /// Component is needed because the check for a destroyed object belongs to that type, not to
    /// the interface. With neither window nor template the result is null and nothing opens.
    /// </summary>
    IHomeWindow? OpenWindow(Template? template, IHomeWindow? existing)
    {
        var window = existing is Component c && c != null ? existing : null;
        if (window is null && template is not null) window = Instantiate(template, transform).GetComponent<IHomeWindow>();
        window?.ShowUi();
        return window;
    }

    public void OnClickSoundBtn()
    {
        // The mark, not the volume, decides the direction. On is always volume 1 and off is 0, and
        // both are saved under HomeMgr's key.
        if (soundOffObj != null && soundOffObj.activeSelf)
        {
            // The volume is raised before the click sound, which would otherwise be silent.
            MySoundUtility.SoundVolume = 1f;
            MySoundUtility.PlayBtnSound();
            soundOffObj.SetActive(false);
            Prefs.SetFloat(HomeMgr.SoundVolumeKey, 1f);
        }
        else
        {
            soundOffObj?.SetActive(true);
            MySoundUtility.SoundVolume = 0f;
            Prefs.SetFloat(HomeMgr.SoundVolumeKey, 0f);
        }
    }

    /// <summary>Shows the sound-off mark exactly when the volume is 0 (the settings slider may have changed it).</summary>
    public void RefreshSoundMark() => soundOffObj?.SetActive(MySoundUtility.SoundVolume == 0f);

    public void OnClickShareBtn()
    {
        MySoundUtility.PlayBtnSound();
        HomeSdk.ShareGame();
    }

    public void OnClickRateBtn()
    {
        MySoundUtility.PlayBtnSound();
        if (HomeSdk.HasReviewMgr) HomeSdk.DoReviewAction();
    }
}
