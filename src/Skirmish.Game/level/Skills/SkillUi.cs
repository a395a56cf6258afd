using System.Collections;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level.Skills;

/// <summary>
/// The skill offer before a level starts: two skills for a video each, or a spin of the eight-slot
/// wheel whose slots are free or video prizes. It only chooses: the level controller grants the
/// skill, and the level starts when the screen goes.
/// </summary>
public sealed class SkillUi : Component
{
    public const int WheelSlots = 8;
    public const float FreeSpinChance = 0.4f;
    public const float WheelChance = 0.5f;

    /// <summary>The wheel's prizes by slot: even slots free, odd slots for a video.</summary>
    public static readonly (SkillType skill, RewardPlacement video)[] WheelPrizes =
    [
        (SkillType.PigMagic, RewardPlacement.none),
        (SkillType.PigMagic, RewardPlacement.random_pig_magic),
        (SkillType.DoubleForce, RewardPlacement.none),
        (SkillType.DoubleForce, RewardPlacement.random_double_force),
        (SkillType.TombMagic, RewardPlacement.none),
        (SkillType.TombMagic, RewardPlacement.random_tomb_magic),
        (SkillType.DoubleDamage, RewardPlacement.none),
        (SkillType.DoubleDamage, RewardPlacement.random_double_damage),
    ];

    public GameObject? skillChoicePanel;
    public Button? closeSkillChoicePanelBtn;
    /// <summary>One card per skill, in <see cref="SkillType"/> order.</summary>
    public GameObject?[] choiceSkillObjs = new GameObject?[4];
    public Button? videoAddDoubleDamageBtn, videoAddDoubleForceBtn, videoGetPigMagicBtn, videoGetTombMagicBtn;
    public GameObject? randomSkillPanel;
    public Button? closeRandomSkillPanelBtn;
    public Button? spinSkillBtn;
    public PrizeWheel? circleLayoutGroup;
    public AnimationCurve? turnAroundAniCurve;
    public GameObject? videoNotReadyObj;
    public AudioClip?[] spinSounds = [];
    public AudioClip? openSound;

    /// <summary>The wheel is turning.</summary>
    public bool startTrunAroundRandomSkill;
    /// <summary>The slot the last spin landed on (−1: no spin yet).</summary>
    public int landedSlot = -1;

    ZV_AdsMgr? listeningTo;
    bool decided;
    bool levelStarted;

    protected override void Awake()
    {
        closeSkillChoicePanelBtn?.onClick.AddListener(() => OnClickClose(skillChoicePanel));
        closeRandomSkillPanelBtn?.onClick.AddListener(() => OnClickClose(randomSkillPanel));
        videoAddDoubleDamageBtn?.onClick.AddListener(() => OnClickVideoSkillBtn(RewardPlacement.double_damage));
        videoAddDoubleForceBtn?.onClick.AddListener(() => OnClickVideoSkillBtn(RewardPlacement.double_force));
        videoGetPigMagicBtn?.onClick.AddListener(() => OnClickVideoSkillBtn(RewardPlacement.pig_magic));
        videoGetTombMagicBtn?.onClick.AddListener(() => OnClickVideoSkillBtn(RewardPlacement.tomb_magic));
        spinSkillBtn?.onClick.AddListener(OnClickSpinSkillBtn);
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
        if (listeningTo is not null) listeningTo.RwdAdCompletedEvent -= OnRwdAdCompleted;
        listeningTo = null;
    }

    // Every way the screen closes starts the level, once; a screen torn down with its scene starts nothing.
    void StartLevel()
    {
        if (levelStarted) return;
        levelStarted = true;
        if (GameCtrl.instance is { isActiveAndEnabled: true } ctrl) ctrl.LoadLevel();
    }

    protected override void Update()
    {
        if (startTrunAroundRandomSkill) circleLayoutGroup?.CalculateRadial();
    }

    void ShowStep()
    {
        GameCtrl.ResetSkillModifiers();
        var ads = ZV_AdsMgr.Instance;
        if (ads is null || !ads.HasRwdAd() || Rng.value < WheelChance)
        {
            ShowChoicePanel(Rng.Range(0, 4), -1);
        }
        else ShowWheelPanel();
        // The home banner stands over both the choice and the wheel.
        ads?.ShowHomAd();
        MySoundUtility.Play2DSound(openSound);
    }

    /// <summary>The choice of two different skills, <paramref name="a"/> and <paramref name="b"/> (b drawn when negative).</summary>
    public void ShowChoicePanel(int a, int b)
    {
        OfferPanels.HidePanel(randomSkillPanel);
        while (b < 0 || b == a) b = Rng.Range(0, 4);
        for (var i = 0; i < choiceSkillObjs.Length; i++) choiceSkillObjs[i]?.SetActive(i == a || i == b);
        if (skillChoicePanel is not null) MyUiAnimUtility.ShowObj(skillChoicePanel.transform);
    }

    /// <summary>The spin wheel, ready to turn.</summary>
    public void ShowWheelPanel()
    {
        OfferPanels.HidePanel(skillChoicePanel);
        if (randomSkillPanel is not null) MyUiAnimUtility.ShowObj(randomSkillPanel.transform);
        OfferPanels.SetInteractable(spinSkillBtn, true);
        OfferPanels.SetInteractable(closeRandomSkillPanelBtn, true);
        circleLayoutGroup?.CalculateRadial();
    }

    void OnClickVideoSkillBtn(RewardPlacement placement)
    {
        MySoundUtility.PlayBtnSound();
        if (decided) return;
        if (GameCtrl.instance is { } ctrl) ctrl.isFreeSkill = false;
        AskVideo(placement);
    }

    // The placement is set only for a video that is shown; without one the notice says so.
    void AskVideo(RewardPlacement placement) => OfferPanels.AskVideo(placement, videoNotReadyObj);

    public void OnClickSpinSkillBtn()
    {
        if (startTrunAroundRandomSkill || landedSlot >= 0 || decided) return;
        MySoundUtility.PlayBtnSound();
        var free = Rng.value <= FreeSpinChance;
        Spin(free, 2 * Rng.Range(0, WheelSlots / 2) + (free ? 0 : 1));
    }

    /// <summary>Turns the wheel onto <paramref name="slot"/>; a free slot grants when the wheel stops, a video slot asks for its video.</summary>
    public void Spin(bool free, int slot)
    {
        OfferPanels.LockForSpin(spinSkillBtn, closeRandomSkillPanelBtn);
        if (GameCtrl.instance is { } ctrl) ctrl.isFreeSkill = free;
        landedSlot = slot;
        startTrunAroundRandomSkill = true;
        if (circleLayoutGroup is null) Landed(slot);
        else circleLayoutGroup.Spin(WheelSlots, 0f, slot, turnAroundAniCurve, spinSounds, () => Landed(slot));
    }

    void Landed(int slot)
    {
        startTrunAroundRandomSkill = false;
        circleLayoutGroup?.CalculateRadial();
        var (skill, video) = WheelPrizes[slot];
        if (video == RewardPlacement.none)
        {
            if (decided) return;
            decided = true;
            randomSkillPanel?.SetActive(false);
            GameCtrl.instance?.ShowGetSkillResult(skill);
            Leave(randomSkillPanel);
            return;
        }
        AskVideo(video);
        // A video that is not watched leaves the way out open; the spin stays spent.
        OfferPanels.SetInteractable(closeRandomSkillPanelBtn, true);
    }

    void OnRwdAdCompleted(RewardPlacement placement)
    {
        if (SkillOf(placement) is not { } grant || decided) return;
        decided = true;
        if (GameCtrl.instance is { } ctrl) ctrl.isFreeSkill = false;
        StartCoroutine(GrantAfterVideo(grant.skill, grant.fromWheel ? randomSkillPanel : skillChoicePanel));
    }

    IEnumerator GrantAfterVideo(SkillType skill, GameObject? panel)
    {
        yield return new WaitForSecondsRealtime(GameCtrl.RewardGrantDelay);
        GameCtrl.instance?.ShowGetSkillResult(skill);
        Leave(panel);
    }

    /// <summary>The skill a video of this screen grants, and whether the wheel asked for it; none for another screen's video.</summary>
    public static (SkillType skill, bool fromWheel)? SkillOf(RewardPlacement placement) => placement switch
    {
        RewardPlacement.double_damage => (SkillType.DoubleDamage, false),
        RewardPlacement.double_force => (SkillType.DoubleForce, false),
        RewardPlacement.pig_magic => (SkillType.PigMagic, false),
        RewardPlacement.tomb_magic => (SkillType.TombMagic, false),
        RewardPlacement.random_double_damage => (SkillType.DoubleDamage, true),
        RewardPlacement.random_double_force => (SkillType.DoubleForce, true),
        RewardPlacement.random_pig_magic => (SkillType.PigMagic, true),
        RewardPlacement.random_tomb_magic => (SkillType.TombMagic, true),
        _ => null,
    };

    void OnClickClose(GameObject? panel)
    {
        MySoundUtility.PlayBtnSound();
        if (decided) return;
        decided = true;
        Leave(panel);
    }

    // The panel shrinks away and the screen goes, which starts the level.
    void Leave(GameObject? panel)
    {
        void Done()
        {
            Destroy(gameObject);
            StartLevel();
        }
        if (panel is { activeSelf: true }) MyUiAnimUtility.HideObj(panel.transform, Done);
        else Done();
    }
}
