using System.Globalization;
using Skirmish.Game.Data;
using Skirmish.Game.UI;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Home;

/// <summary>
/// The challenge set-up between the menu and the level: the player spins the weapon wheel for two
/// different task weapons, picks how many enemies come and how strong they are, sees the map's
/// time limit, and starts. What it sets is the task in the game data that the level reads. Made
/// on the first Challenge Play of a Home visit and kept, hidden, when closed; every opening starts
/// the draw again.
/// </summary>
public sealed partial class ChallengeUiCanvas : Component, IHomeCanvas
{
    public static ChallengeUiCanvas? instance;

    public Canvas? UiCanvas;
    public CanvasGroup? UiCanvasGroup;
    public RectTransform? UiRectTransform;

    public GameObject? weaponZhuanPan;
    public CircleLayoutGroup? weaponLayoutGroup;
    public int weaponNum = 10;
    public float weaponStartRadius;
    public float weaponStartAngle;
    public AnimationCurve? turnAroundAniCurve;
    public bool startTurnAroundWeapon;

    /// <summary>The wheel's picture names by slot; a name says the weapon.</summary>
    public string[] WeaponSprites = [.. ChallengeTasks.WheelSprites];
    public Image? weaponAImage;
    public Image? weaponBImage;
    /// <summary>The question marks shown in place of the weapons not drawn yet.</summary>
    public GameObject? weaponAUnknownObj;
    public GameObject? weaponBUnknownObj;
    public int weaponAId;
    public bool hasSpinWeapon;
    public int weaponSpinLeftTime = SpinsPerOpening;
    public Text? spinLeftTimeText;

    public Button? spinBtn;
    public Button? startBtn;
    public Button? unlockedCloseBtn;
    public Slider? enemyCountSlider;
    public Slider? enemyStrengthSlider;
    public Text? enemyCountText;
    public Text? enemyStrengthText;
    public Text? timeLimitText;

    public AudioClip? warningSound;
    public AudioClip? getWeaponSound;
    public AudioClip[] spinSounds = [];
    public int spinSoundId = -1;
    public int step;

    public const int SpinsPerOpening = 2;
    public const float SpinSeconds = 8f;
    public const float SpinSoundVolume = 0.5f;
    public const string StartAngleError = "初始角度需要为负值！转盘顺时针转动";

    static readonly Color Unknown = new(0, 0, 0, 1);

    // The wheel's angle at the first opening: every later opening turns it back there, so slot 0
    // stands at the pointer again and a drawn slot always stops under the pointer.
    float? firstOpenAngle;

    static ChallengeUiCanvas() => Boot.StaticState.OnReset(() => instance = null);

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        spinBtn?.onClick.AddListener(OnClickSpinBtn);
        startBtn?.onClick.AddListener(OnClickStartBtn);
        unlockedCloseBtn?.onClick.AddListener(OnClickCloseBtn);
        enemyCountSlider?.onValueChanged.AddListener(_ => UpdateEnemyCountValue());
        enemyStrengthSlider?.onValueChanged.AddListener(_ => UpdateEnemyStrengthValue());
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Update()
    {
        if (startTurnAroundWeapon && weaponLayoutGroup != null) weaponLayoutGroup.Arrange();
    }

    public void ShowCanvas(bool immediatelyShow, Action? doItAfterShow)
    {
        if (UiCanvas != null) UiCanvas.enabled = true;
        if (UiCanvasGroup != null)
        {
            if (immediatelyShow)
            {
                if (UiRectTransform != null) UiRectTransform.localScale = System.Numerics.Vector3.One;
                UiCanvasGroup.alpha = 1f;
                UiCanvasGroup.blocksRaycasts = true;
                UiCanvasGroup.interactable = true;
            }
            else if (UiRectTransform != null) MyCanvasGroupUtility.ShowCanvasGroup(UiRectTransform, UiCanvasGroup, doItAfterShow);
            else MyCanvasGroupUtility.ShowCanvasGroup(UiCanvasGroup, doItAfterShow);
        }
        InitUi();
        HomeSdk.HideHomAd();
    }

    public void HideCanvas()
    {
        if (UiCanvas != null) UiCanvas.enabled = false;
    }

    public void InitUi()
    {
        if (weaponLayoutGroup != null)
        {
            firstOpenAngle ??= weaponLayoutGroup.initAngle;
            weaponStartRadius = weaponLayoutGroup.radius;
            weaponStartAngle = firstOpenAngle.Value;
            if (weaponStartAngle > 0) Log.Error(StartAngleError);
            weaponZhuanPan?.SetActive(true);
            weaponLayoutGroup.radius = weaponStartRadius;
            weaponLayoutGroup.initAngle = weaponStartAngle;
            weaponLayoutGroup.Arrange();
        }
        startTurnAroundWeapon = false;
        hasSpinWeapon = false;
        // The last opening's weapons go black and give way to the question marks, so nothing
        // on screen looks drawn before it is.
        foreach (var image in new[] { weaponAImage, weaponBImage })
        {
            if (image == null) continue;
            image.color = Unknown;
            image.gameObject.SetActive(false);
        }
        weaponAUnknownObj?.SetActive(true);
        weaponBUnknownObj?.SetActive(true);
        weaponSpinLeftTime = SpinsPerOpening;
        spinBtn?.gameObject.SetActive(true);
        SetInteractable(spinBtn, true);
        SetInteractable(unlockedCloseBtn, true);
        ShowSpinsLeft();
        SetInteractable(startBtn, false);

        if (timeLimitText != null) timeLimitText.text = "";
        if (enemyCountText != null) enemyCountText.text = "";
        enemyCountSlider?.gameObject.SetActive(false);

        // The strength always starts at 3 on screen, and so does the task: a strength left at 5 by
        // earlier wins would otherwise play while the slider says 3.
        if (enemyStrengthSlider != null)
        {
            enemyStrengthSlider.value = ChallengeTasks.StartStrength;
            UpdateEnemyStrengthValue();
        }
        UpdateMapTaskShow(GameData.CurrentSelectedMap);
    }

    /// <summary>Sets the map's time limit and enemy range in the game data and on the count slider, and shows them.</summary>
    public void UpdateMapTaskShow(GameData.MapId mapId)
    {
        if (ChallengeTasks.TryGet(mapId, out var task))
        {
            GameData.timeLimitCount = task.timeLimit;
            GameData.enemyMinCount = task.fewestEnemies;
            GameData.enemyCount = task.fewestEnemies;
            if (enemyCountSlider != null)
            {
                // Widen before narrowing, so the old range never clamps the new ends.
                enemyCountSlider.maxValue = Math.Max(enemyCountSlider.maxValue, task.mostEnemies);
                enemyCountSlider.minValue = task.fewestEnemies;
                enemyCountSlider.SetValueWithoutNotify(task.fewestEnemies);
            }
            GameData.enemyMaxCount = task.mostEnemies;
            if (enemyCountSlider != null) enemyCountSlider.maxValue = task.mostEnemies;
        }
        if (timeLimitText != null) timeLimitText.text = Number(GameData.timeLimitCount);
        if (enemyCountText != null) enemyCountText.text = Number(GameData.enemyCount);
        if (enemyCountSlider != null) MyUiAnimUtility.ShowObj(enemyCountSlider.transform);
    }

    public void UpdateEnemyCountValue()
    {
        if (enemyCountSlider == null) return;
        GameData.enemyCount = (int)enemyCountSlider.value;
        if (enemyCountText != null) enemyCountText.text = Number(GameData.enemyCount);
    }

    public void UpdateEnemyStrengthValue()
    {
        if (enemyStrengthSlider == null) return;
        GameData.EnemyStrength = (int)enemyStrengthSlider.value;
        if (enemyStrengthText != null) enemyStrengthText.text = Number(GameData.EnemyStrength);
    }

    void OnClickCloseBtn()
    {
        if (startTurnAroundWeapon) return;
        MySoundUtility.PlayBtnSound();
        HomeMgr.Instance?.ShowMenuCanvas(true, null);
        HideCanvas();
        // Back on the menu, its banner comes back.
        HomeSdk.ShowHomAd();
    }

    void OnClickStartBtn()
    {
        if (!hasSpinWeapon || startTurnAroundWeapon) return;
        MySoundUtility.PlayBtnSound();
        HomeMgr.Instance?.ShowGameLoadingCanvas();
    }

    void ShowSpinsLeft()
    {
        if (spinLeftTimeText != null) spinLeftTimeText.text = Number(weaponSpinLeftTime);
    }

    static void SetInteractable(Selectable? control, bool on)
    {
        if (control != null) control.interactable = on;
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
