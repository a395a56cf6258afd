using System.Collections;
using Skirmish.Game.Level.Skills;
using Skirmish.Platform.Audio;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level.Supply;

/// <summary>
/// The supply drop's screen, opened when the pig reaches the player: a shield or a medical kit,
/// free or for a video, as a choice of two or on a four-slot wheel. The game stands still while
/// it is open; the level controller grants what is chosen, once.
/// </summary>
public sealed class SupplyUi : Component
{
    public const int WheelSlots = 4;
    public const float FreeSpinChance = 0.4f;
    public const float WheelChance = 0.5f;

    /// <summary>The wheel's prizes by slot: odd slots free, even slots for a video.</summary>
    public static readonly (SupplyType supply, RewardPlacement video)[] WheelPrizes =
    [
        (SupplyType.FullMedicalKit, RewardPlacement.get_medical_supply),
        (SupplyType.ShotShield, RewardPlacement.none),
        (SupplyType.LongShield, RewardPlacement.get_hudun_supply),
        (SupplyType.HalfMedicalKit, RewardPlacement.none),
    ];

    public GameObject? supplyChoicePanel;
    public Button? closeSupplyChoicePanelBtn;
    /// <summary>The four offers, shown two at a time: entries 0 and 1, or 2 and 3.</summary>
    public GameObject?[] choiceSupplyObjs = new GameObject?[4];
    public Button? videoGetMedicalKitBtn, videoGetHuDunBtn, freeGetHuDunBtn, freeGetMedicalKitBtn;
    public GameObject? randomSupplyPanel;
    public Button? closeRandomSupplyPanelBtn;
    public Button? spinSupplyBtn;
    public PrizeWheel? circleLayoutGroup;
    public AnimationCurve? turnAroundAniCurve;
    public GameObject? videoNotReadyObj;
    public AudioClip?[] spinSounds = [];
    public AudioClip? openSound;

    /// <summary>The wheel is turning.</summary>
    public bool startTrunAroundRandomSupply;
    /// <summary>The slot the last spin landed on (−1: no spin yet).</summary>
    public int landedSlot = -1;

    ZV_AdsMgr? listeningTo;
    bool decided;
    bool videoGranting;

    // Once a supply is decided (or a watched video's grant is on its way) no other press counts.
    bool Locked => decided || videoGranting;

    protected override void Awake()
    {
        closeSupplyChoicePanelBtn?.onClick.AddListener(() => OnClickClose(supplyChoicePanel));
        closeRandomSupplyPanelBtn?.onClick.AddListener(() => OnClickClose(randomSupplyPanel));
        freeGetHuDunBtn?.onClick.AddListener(() => OnClickFree(SupplyType.ShotShield));
        freeGetMedicalKitBtn?.onClick.AddListener(() => OnClickFree(SupplyType.HalfMedicalKit));
        videoGetHuDunBtn?.onClick.AddListener(() => OnClickVideo(RewardPlacement.get_hudun_supply));
        videoGetMedicalKitBtn?.onClick.AddListener(() => OnClickVideo(RewardPlacement.get_medical_supply));
        spinSupplyBtn?.onClick.AddListener(OnClickSpinSupplyBtn);
    }

    protected override void OnEnable()
    {
        if (ZV_AdsMgr.Instance is { } ads)
        {
            ads.RwdAdCompletedEvent += OnRwdAdCompleted;
            listeningTo = ads;
            ads.HideGamAd();
        }
        ShowStep();
    }

    protected override void OnDisable()
    {
        if (listeningTo is not null)
        {
            listeningTo.RwdAdCompletedEvent -= OnRwdAdCompleted;
            listeningTo.ShowGamAd();
        }
        listeningTo = null;
        // Every way out lets the game run again.
        FirstPersonKit.Current.pause.Resume(this);
    }

    protected override void Update()
    {
        if (startTrunAroundRandomSupply) circleLayoutGroup?.CalculateRadial();
    }

    void ShowStep()
    {
        var ads = ZV_AdsMgr.Instance;
        FirstPersonKit.Current.pause.Pause(this);
        if (ads is null || !ads.HasRwdAd() || Rng.value < WheelChance)
        {
            ShowChoicePanel(Rng.value < 0.5f ? 0 : 2);
        }
        else ShowWheelPanel();
        // The home banner stands over both the choice and the wheel.
        ads?.ShowHomAd();
        MySoundUtility.Play2DSound(openSound);
    }

    /// <summary>The choice of the pair that starts at entry <paramref name="first"/> (0 or 2).</summary>
    public void ShowChoicePanel(int first)
    {
        OfferPanels.HidePanel(randomSupplyPanel);
        for (var i = 0; i < choiceSupplyObjs.Length; i++) choiceSupplyObjs[i]?.SetActive(i == first || i == first + 1);
        if (supplyChoicePanel is not null) MyUiAnimUtility.ShowObj(supplyChoicePanel.transform);
    }

    public void ShowWheelPanel()
    {
        OfferPanels.HidePanel(supplyChoicePanel);
        if (randomSupplyPanel is not null) MyUiAnimUtility.ShowObj(randomSupplyPanel.transform);
        OfferPanels.SetInteractable(spinSupplyBtn, true);
        OfferPanels.SetInteractable(closeRandomSupplyPanelBtn, true);
        circleLayoutGroup?.CalculateRadial();
    }

    void OnClickFree(SupplyType supply)
    {
        MySoundUtility.PlayBtnSound();
        if (!Locked) Grant(supply, OpenPanel());
    }

    void OnClickVideo(RewardPlacement placement)
    {
        MySoundUtility.PlayBtnSound();
        if (!Locked) AskVideo(placement);
    }

    void AskVideo(RewardPlacement placement) => OfferPanels.AskVideo(placement, videoNotReadyObj);

    public void OnClickSpinSupplyBtn()
    {
        if (startTrunAroundRandomSupply || landedSlot >= 0 || Locked) return;
        MySoundUtility.PlayBtnSound();
        var free = Rng.value <= FreeSpinChance;
        Spin(2 * Rng.Range(0, WheelSlots / 2) + (free ? 1 : 0));
    }

    /// <summary>Turns the wheel onto <paramref name="slot"/>; a free slot grants when the wheel stops, a video slot asks for its video.</summary>
    public void Spin(int slot)
    {
        OfferPanels.LockForSpin(spinSupplyBtn, closeRandomSupplyPanelBtn);
        landedSlot = slot;
        startTrunAroundRandomSupply = true;
        if (circleLayoutGroup is null) Landed(slot);
        else circleLayoutGroup.Spin(WheelSlots, 0f, slot, turnAroundAniCurve, spinSounds, () => Landed(slot));
    }

    void Landed(int slot)
    {
        startTrunAroundRandomSupply = false;
        circleLayoutGroup?.CalculateRadial();
        var (supply, video) = WheelPrizes[slot];
        if (video == RewardPlacement.none)
        {
            Grant(supply, randomSupplyPanel);
            return;
        }
        AskVideo(video);
        OfferPanels.SetInteractable(closeRandomSupplyPanelBtn, true);
    }

    void OnRwdAdCompleted(RewardPlacement placement)
    {
        SupplyType? supply = placement switch
        {
            RewardPlacement.get_hudun_supply => SupplyType.LongShield,
            RewardPlacement.get_medical_supply => SupplyType.FullMedicalKit,
            _ => null,
        };
        if (supply is not { } granted || Locked) return;
        videoGranting = true;
        StartCoroutine(GrantAfterVideo(granted));
    }

    // Real time: the game may still stand still when the video's result comes back.
    IEnumerator GrantAfterVideo(SupplyType supply)
    {
        yield return new WaitForSecondsRealtime(GameCtrl.RewardGrantDelay);
        videoGranting = false;
        Grant(supply, OpenPanel());
    }

    /// <summary>The first press that grants wins: the panel shrinks away, the game runs again and the supply is handed over.</summary>
    void Grant(SupplyType supply, GameObject? panel)
    {
        if (decided) return;
        decided = true;
        FirstPersonKit.Current.pause.Resume(this);
        Leave(panel, () => GameCtrl.instance?.ShowGetSupplyResult(supply));
    }

    void OnClickClose(GameObject? panel)
    {
        MySoundUtility.PlayBtnSound();
        if (Locked) return;
        decided = true;
        FirstPersonKit.Current.pause.Resume(this);
        Leave(panel, null);
    }

    GameObject? OpenPanel() => randomSupplyPanel is { activeSelf: true } ? randomSupplyPanel : supplyChoicePanel;

    void Leave(GameObject? panel, Action? then)
    {
        void Done()
        {
            then?.Invoke();
            Destroy(gameObject);
        }
        if (panel is { activeSelf: true }) MyUiAnimUtility.HideObj(panel.transform, Done);
        else Done();
    }
}
