using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Platform;
using Skirmish.Platform.Audio;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Input;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level.Layout;

/// <summary>
/// The control-layout editor of a level: loads the stored layout when the level starts, opens
/// over the paused game (the HUD's customise button), lets the player move and resize the play
/// buttons, resets them to the designed layout and stores positions on close and sizes as they
/// change. One per level scene.
/// </summary>
public sealed class CustomBtn : Component
{
    public static CustomBtn? instance;

    public GameObject[] hideObjs = [];
    public AudioClip? customSound;
    public GameObject? customUI;
    public GameObject? customShowBGObj;
    /// <summary>The HUD button that opens (and closes) the editor.</summary>
    public Button? customBtn;
    public Button? resetBtn;
    public Button? closeCustomBtn;
    /// <summary>The HUD's ammunition-video button, off while editing.</summary>
    public Button? videoAddBulletBtn;
    /// <summary>The minimap, hidden while editing.</summary>
    public GameObject? miniMap;

    // The eleven movable buttons; a HUD without one of them leaves it empty.
    public RectTransform? runBtn, reloadBtn, crouchStandBtn, jumpBtn, weaponBtn, silencerBtn, grenadeBtn, fireBtn, fireBtn2, zoomBtn, switchWeaponBtn;

    /// <summary>The size of the chosen button, less 0.5 (0 to 1 gives half to one and a half).</summary>
    public Slider? btnScaleSlider;
    public Text? sizeValueText;
    public DragUI? curDragUi;
    public bool isZoomBtnActive, isSilencerBtnActive;
    /// <summary>The first-level hint that points at the customise button.</summary>
    public CustomBtnGuide? guide;
    /// <summary>The faint outline on each movable button while editing.</summary>
    public GameObject[] editMarks = [];

    readonly List<LayoutButton> buttons = [];
    readonly List<GameObject> hidden = [];
    bool cursorWasCaptured;
    Vector2 screenSize;

    static CustomBtn() => StaticState.OnReset(() => instance = null);

    /// <summary>The movable buttons the HUD has, in the stored order.</summary>
    public IReadOnlyList<LayoutButton> Buttons => buttons;

    public bool isOpen => isInCustomBtn && customUI is { activeSelf: true };

    protected override void Awake()
    {
        instance = this;
        customBtn?.onClick.AddListener(OnClickCustomBtn);
        resetBtn?.onClick.AddListener(OnClickResetBtn);
        closeCustomBtn?.onClick.AddListener(OnClickCloseCustomBtn);
        btnScaleSlider?.onValueChanged.AddListener(_ => SetBtnSize());
        RectTransform?[] fields = [runBtn, reloadBtn, crouchStandBtn, jumpBtn, weaponBtn, silencerBtn, grenadeBtn, fireBtn, fireBtn2, zoomBtn, switchWeaponBtn];
        for (var i = 0; i < fields.Length; i++)
            if (fields[i]?.GetComponent<DragUI>() is { } drag) buttons.Add(new LayoutButton(LayoutKeys.All[i], drag));
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(instance, this)) return;
        instance = null;
        // Leaving the level mid-edit must not leave the next level's buttons dead.
        isInCustomBtn = false;
        BackKey.Release(this);
    }

    protected override void Start()
    {
        LayoutStore.Load(buttons);
        screenSize = ScreenSize();
    }

    protected override void Update()
    {
        if (isOpen && GameInput.Of(Engine.Current).GetButtonDown(InputNames.Back)) OnClickCloseCustomBtn();
    }

    // A window made smaller must not leave a button off screen.
    protected override void LateUpdate()
    {
        var now = ScreenSize();
        if (now == screenSize) return;
        screenSize = now;
        foreach (var b in buttons) b.drag.KeepInRange();
    }

    Vector2 ScreenSize() => buttons.Count > 0 && buttons[0].drag.fullScreen is { } fs ? fs.rect.size : Vector2.Zero;

    /// <summary>At the first level start: the hint at the customise button, once per player.</summary>
    public void TryShowGuide() => guide?.TryShow();

    /// <summary>The customise button: opens the editor over the paused game, or closes it.</summary>
    public void OnClickCustomBtn()
    {
        MySoundUtility.Play2DSound(customSound);
        if (isInCustomBtn)
        {
            isInCustomBtn = false;
            Close();
        }
        else
        {
            isInCustomBtn = true;
            Open();
        }
    }

    /// <summary>Save: the layout is stored and the level goes on.</summary>
    public void OnClickCloseCustomBtn()
    {
        if (!isInCustomBtn) return;
        MySoundUtility.PlayBtnSound();
        isInCustomBtn = false;
        Close();
    }

    void Open()
    {
        guide?.Dismiss();
        FirstPersonKit.Current.pause.Pause(this);
        BackKey.Claim(this);
        var input = GameInput.Of(Engine.Current);
        cursorWasCaptured = input.cursorCaptured;
        // The mouse drags the buttons now.
        input.cursorCaptured = false;

        Remember(miniMap);
        customUI?.SetActive(true);
        customShowBGObj?.SetActive(true);
        videoAddBulletBtn ??= GameCtrl.instance?.VideoAddBulletBtn;
        if (videoAddBulletBtn is not null) videoAddBulletBtn.interactable = false;
        foreach (var o in hideObjs) Remember(o);
        foreach (var m in editMarks) m.SetActive(true);
        isZoomBtnActive = zoomBtn is { } z && z.gameObject.activeSelf;
        isSilencerBtnActive = silencerBtn is { } s && s.gameObject.activeSelf;
        zoomBtn?.gameObject.SetActive(true);
        silencerBtn?.gameObject.SetActive(true);
        // A group still fading in stands still while paused; the buttons must show to be placed.
        if (GameCtrl.instance is { } ctrl)
            foreach (var g in ctrl.gameBtnCanvasGroups)
                if (g is not null) g.alpha = 1f;
        foreach (var b in buttons) b.drag.UpdateRange();
        ShowSelection(null);
        if (customUI?.transform.Find(CustomBtnBuild.ToolbarName) is { } bar) MyUiAnimUtility.ShowObj(bar);
        if (ZV_AdsMgr.Instance != null) ZV_AdsMgr.Instance.HideGamAd();
    }

    // Hides an object that is showing and notes it, so the close shows only what was up before.
    void Remember(GameObject? o)
    {
        if (o is null || !o.activeSelf) return;
        hidden.Add(o);
        o.SetActive(false);
    }

    void Close()
    {
        curDragUi?.ActiveObj?.SetActive(false);
        curDragUi = null;
        LayoutStore.Save(buttons);
        customUI?.SetActive(false);
        customShowBGObj?.SetActive(false);
        foreach (var m in editMarks) m.SetActive(false);
        if (videoAddBulletBtn is not null) videoAddBulletBtn.interactable = true;
        foreach (var o in hidden) if (o) o.SetActive(true);
        hidden.Clear();
        silencerBtn?.gameObject.SetActive(isSilencerBtnActive);
        zoomBtn?.gameObject.SetActive(isZoomBtnActive);
        BackKey.Release(this);
        GameInput.Of(Engine.Current).cursorCaptured = cursorWasCaptured;
        FirstPersonKit.Current.pause.Resume(this);
        // Before the level has loaded, its start (the side choice, the skill offer) is still on its
        // way and loads it; loading it from here too would start it under those screens.
        if (GameCtrl.instance is { hasLoadLevel: true } && ZV_AdsMgr.Instance != null) ZV_AdsMgr.Instance.ShowGamAd();
    }

    /// <summary>A button was chosen: the previous one loses its highlight and the slider shows the new one's size.</summary>
    public void UpdateCurCustomBtnValue(DragUI dragUI)
    {
        if (curDragUi is not null && curDragUi != dragUI) curDragUi.ActiveObj?.SetActive(false);
        ShowSelection(dragUI);
    }

    void ShowSelection(DragUI? dragUI)
    {
        curDragUi = dragUI;
        if (btnScaleSlider is null) return;
        btnScaleSlider.interactable = dragUI is not null;
        var scale = dragUI is null ? 1f : dragUI.rect.localScale.X;
        btnScaleSlider.SetValueWithoutNotify(scale - LayoutStore.MinScale);
        ShowSize(scale);
    }

    /// <summary>The slider moved: the chosen button takes the size (cut to hundredths) and it is stored.</summary>
    public void SetBtnSize()
    {
        if (curDragUi is null || btnScaleSlider is null || Find(curDragUi) is not { } b) return;
        var scale = MyDelayUtility.Round(btnScaleSlider.value) + LayoutStore.MinScale;
        b.scale = scale;
        LayoutStore.SaveSize(b);
        // A button grown at the edge of its area grows inwards.
        b.drag.KeepInRange();
        ShowSize(scale);
    }

    /// <summary>Moves the size slider by a step (the mouse wheel over a button).</summary>
    public void StepSize(float step)
    {
        if (btnScaleSlider is { } s && s.IsInteractable()) s.value = MyDelayUtility.Round(s.value + step + 1e-4f);
    }

    void ShowSize(float scale)
    {
        if (sizeValueText is not null) sizeValueText.text = $"{MathF.Round(scale * 100f)}%";
    }

    /// <summary>Reset: every button back to its designed place; the chosen one back to its designed size.</summary>
    public void OnClickResetBtn()
    {
        MySoundUtility.PlayBtnSound();
        foreach (var b in buttons)
        {
            b.drag.rect.anchoredPosition = LayoutStore.DefaultOf(b);
            b.drag.KeepInRange();
        }
        btnScaleSlider?.SetValueWithoutNotify(0.5f);
        SetBtnSize();
    }

    LayoutButton? Find(DragUI drag) => buttons.FirstOrDefault(b => b.drag == drag);
}
