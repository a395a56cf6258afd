using System.Collections;
using System.Numerics;
using Skirmish.Game.Level;
using Skirmish.Platform.Audio;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Results;

/// <summary>
/// What the pass-level and game-over screens share: the window, the reward panel with its amounts
/// and the balances the icons fly to, the free grenades, and the rewarded-video subscription.
/// A reward is decided once (a claim, a completed video, or turning it down): the first decision
/// locks the others, and the balance changes at that moment, so leaving at once loses nothing.
/// </summary>
public abstract class ResultScreen : Component
{
    public const int ScatterRange = 150;
    public const int FreeGrenades = 5;
    /// <summary>The pause between a completed video and the icons bursting.</summary>
    public const float VideoRewardDelay = 0.5f;

    public Image? bg;
    public Transform? panel;

    public GameObject? videoGetRewardsUi;
    public Transform? videoGetRewardsPanel;
    public Transform? coinObj;
    public Transform? diamondObj;
    public Text? getCoinCountText;
    public Text? getDiamondCountText;
    public Text? hasCoinCountText;
    public Text? hasDiamondCountText;

    public GameObject? getGrenadeUi;
    public Image? getGrenadeBg;
    public Transform? getGrenadePanel;
    public Button? claimGrenadeBtn;

    public AudioClip? openSound;
    public AudioClip? getCoinSound;
    public AudioClip? getDiamondSound;
    public AudioClip? pickUpSound;

    ZV_AdsMgr? listeningTo;
    bool shown;

    /// <summary>The reward was claimed, paid by a video, or turned down.</summary>
    public bool rewardDecided { get; private set; }

    protected static ZV_AdsMgr? Ads => ZV_AdsMgr.Instance;

    protected override void Awake()
    {
        claimGrenadeBtn?.onClick.AddListener(OnClickClaimGrenadeBtn);
        WireButtons();
    }

    protected override void OnEnable()
    {
        if (Ads is { } ads)
        {
            listeningTo = ads;
            ads.RwdAdCompletedEvent += OnVideoCompleted;
        }
        if (shown) return;
        shown = true;
        StartCoroutine(ShowRoutine());
    }

    protected override void OnDisable()
    {
        if (listeningTo is not null) listeningTo.RwdAdCompletedEvent -= OnVideoCompleted;
        listeningTo = null;
    }

    protected abstract void WireButtons();

    protected abstract IEnumerator ShowRoutine();

    /// <summary>A rewarded video earned its reward; <paramref name="placement"/> is the one it was shown for.</summary>
    protected abstract void OnRwdAdCompleted(RewardPlacement placement);

    void OnVideoCompleted(RewardPlacement placement)
    {
        var pause = FirstPersonKit.Current.pause;
        if (pause.isPaused) pause.Clear();
        OnRwdAdCompleted(placement);
    }

    /// <summary>
    /// Asks for the rewarded video of <paramref name="placement"/>, or shows that none is ready;
    /// once the reward is decided no video starts.
    /// </summary>
    protected void AskForVideo(RewardPlacement placement, ResultTip? notReady)
    {
        MySoundUtility.PlayBtnSound();
        if (rewardDecided || Ads is not { } ads) return;
        if (!ads.TryShowRwdAd(placement)) notReady?.Show();
    }

    protected static void Lock(params Button?[] buttons)
    {
        foreach (var button in buttons)
            if (button is not null) button.interactable = false;
    }

    /// <summary>The first step of showing: the home banner, the captions and rows hidden until they pop in, the share button and the level's overlays.</summary>
    protected static void PrepareShow(Button? share, params GameObject?[] hidden)
    {
        Ads?.ShowHomAd();
        foreach (var element in hidden) element?.SetActive(false);
        share?.gameObject.SetActive(ZVSDK.Instance != null && ZVSDK.Instance.ActiveShareGame);
        HideLevelOverlays();
    }

    /// <summary>Takes the one decision on the reward; false when it was taken already.</summary>
    protected bool TryDecideReward()
    {
        if (rewardDecided) return false;
        rewardDecided = true;
        return true;
    }

    // The level's scope overlay and low-health vignette do not belong over a result.
    static void HideLevelOverlays()
    {
        var ctrl = GameCtrl.instance;
        if (ctrl is null) return;
        if (ctrl.zoomUI is { activeSelf: true } zoom) zoom.SetActive(false);
        ctrl.lowHealthBG?.SetActive(false);
    }

    protected void OpenWindow()
    {
        MySoundUtility.Play2DSound(openSound);
        if (bg is not null) MyUiAnimUtility.FadeShowImage(bg);
        if (panel is not null) MyUiAnimUtility.ShowObj(panel);
    }

    /// <summary>The first result screen of the process offers free grenades, claimed or not.</summary>
    protected void OfferFreeGrenades()
    {
        if (hasFreeGetGrenade) return;
        getGrenadeUi?.SetActive(true);
        if (getGrenadeBg is not null) MyUiAnimUtility.FadeShowImage(getGrenadeBg);
        if (getGrenadePanel is not null) MyUiAnimUtility.ShowObj(getGrenadePanel);
        hasFreeGetGrenade = true;
    }

    public void OnClickClaimGrenadeBtn()
    {
        // Locked at the first press: the panel takes a moment to go, and a second press must not pay twice.
        if (claimGrenadeBtn is { } button)
        {
            if (!button.interactable) return;
            button.interactable = false;
        }
        MySoundUtility.Play2DSound(pickUpSound);
        SetGrenadeCount(GetGrenadeCount() + FreeGrenades);
        if (getGrenadeBg is not null) MyUiAnimUtility.FadeHideImage(getGrenadeBg);
        if (getGrenadePanel is not null) MyUiAnimUtility.HideObj(getGrenadePanel, () => getGrenadeUi?.SetActive(false));
        else getGrenadeUi?.SetActive(false);
    }

    /// <summary>Shows the reward panel: the amounts count in, the balances pop in beside it.</summary>
    protected void ShowRewardPanel(int coins, int diamonds)
    {
        CountUp.Run(getCoinCountText, 0, coins, "+");
        CountUp.Run(getDiamondCountText, 0, diamonds, "+");
        SetText(hasCoinCountText, GetMoneyCount().ToString());
        SetText(hasDiamondCountText, GetDiamondCount().ToString());
        videoGetRewardsUi?.SetActive(true);
        if (videoGetRewardsPanel is not null) MyUiAnimUtility.ShowObj(videoGetRewardsPanel);
        if (hasCoinCountText?.transform.parent is { } coinBox) MyUiAnimUtility.ShowObj(coinBox);
        if (hasDiamondCountText?.transform.parent is { } diamondBox) MyUiAnimUtility.ShowObj(diamondBox);
    }

    /// <summary>
    /// The picture of a reward already added to the balances: coin and diamond icons burst and fly
    /// to the balance boxes; as they land each box shakes and counts to the new balance, and the
    /// reward panel shrinks away.
    /// </summary>
    protected void FlyRewardIcons(int coinIcons, int diamondIcons)
    {
        FlyIcons(coinObj, hasCoinCountText, coinIcons, getCoinSound, GetMoneyCount, HideRewardPanel);
        FlyIcons(diamondObj, hasDiamondCountText, diamondIcons, getDiamondSound, GetDiamondCount, null);
    }

    void FlyIcons(Transform? icon, Text? balance, int count, AudioClip? sound, Func<int> read, Action? landed)
    {
        var box = balance?.transform.parent;
        if (icon is null || balance is null || box is null)
        {
            landed?.Invoke();
            return;
        }
        MyUiAnimUtility.BombIcon(IconTemplate(icon), transform, count, icon, ScatterRange, box, () =>
        {
            if (this == null) return;
            MySoundUtility.Play2DSound(sound);
            MyUiAnimUtility.ShakeObjBig(box);
            CountUp.Run(balance, int.TryParse(balance.text, out var shown) ? shown : 0, read());
            landed?.Invoke();
        });
    }

    protected void HideRewardPanel()
    {
        if (videoGetRewardsPanel is not null && videoGetRewardsPanel.gameObject.activeInHierarchy)
            MyUiAnimUtility.HideObj(videoGetRewardsPanel, () => videoGetRewardsUi?.SetActive(false));
        else videoGetRewardsUi?.SetActive(false);
    }

    /// <summary>Pops an element in with the screens' show animation.</summary>
    protected static void Pop(GameObject? element)
    {
        if (element is not null) MyUiAnimUtility.ShowObj(element.transform);
    }

    protected static void Show(Component? element, bool show) => element?.gameObject.SetActive(show);

    protected static void Show(GameObject? element, bool show) => element?.SetActive(show);

    protected static void SetText(Text? text, string value)
    {
        if (text is not null) text.text = value;
    }

    // The flying copies look like the icon they start from.
    static Template IconTemplate(Transform icon)
    {
        var image = icon.gameObject.GetComponent<Image>();
        var size = icon is RectTransform rt ? rt.sizeDelta : new Vector2(80);
        return new Template(icon.name, () =>
        {
            var copy = GameObject.Create<RectTransform>(icon.name);
            ((RectTransform)copy.transform).sizeDelta = size;
            var face = copy.AddComponent<Image>();
            face.spriteName = image?.spriteName;
            face.preserveAspect = true;
            face.raycastTarget = false;
            return copy;
        });
    }
}
