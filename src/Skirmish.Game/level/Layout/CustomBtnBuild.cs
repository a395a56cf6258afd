using Skirmish.Platform;
using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Game.Level.Hud;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Localisation;
using Skirmish.Platform.UI;
using static Skirmish.Game.Level.Hud.HudBuild;
using static Skirmish.Game.Level.Pause.PauseWidgets;
using static Skirmish.Game.Results.ResultWidgets;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Level.Layout;

/// <summary>
/// Builds the layout editor into the level HUD: the customise button beside the settings button
/// with its first-level hint, the dimmed backdrop under the buttons, the toolbar at the top (Reset,
/// the size slider with its read-out, Save), the area the buttons may move in, and on each
/// movable button its drag component, a faint mark while editing and the highlight of the chosen
/// one. Layout values are for the 1920 x 1080 reference canvas.
/// </summary>
public static class CustomBtnBuild
{
    public const string EditorName = "customUI";
    public const string ToolbarName = "toolbar";
    public const string AreaName = "customArea";

    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 TopRight = Vector2.One;
    static readonly Vector2 Centre = new(0.5f);

    static readonly Vector2 ToolbarSize = new(1400, 200);
    const float ToolbarY = -24;
    // The buttons stay below the toolbar, with a margin.
    const float AreaTopInset = 240;
    const float RowY = -38;
    static readonly Vector2 ToolButtonSize = new(300, 100);
    const float ToolButtonX = 500;
    static readonly Vector2 SliderSize = new(360, 36);
    const float SliderX = -80;

    static readonly Color Backdrop = new(0.02f, 0.03f, 0.07f, 0.5f);
    static readonly Color AreaLine = new(1f, 1f, 1f, 0.18f);
    static readonly Color Mark = new(1f, 1f, 1f, 0.45f);
    static readonly Color Chosen = new(1f, 0.84f, 0.3f, 1f);
    static readonly Color SliderFill = new(1f, 0.72f, 0.2f);

    public static CustomBtn Build(GameCtrl ctrl, RectTransform root)
    {
        LayoutSprites.Register();
        var editor = ctrl.gameObject.AddComponent<CustomBtn>();
        editor.customSound = GameSounds.Get(SoundNames.PanelOpen);
        editor.miniMap = root.Find(MinimapPanel.RootName)?.gameObject;

        var top = root.Find("topBtnGroup");
        if (top is not null)
        {
            editor.customBtn = ControlsHud.RoundButton("customBtn", top, TopRight, new Vector2(96, 96), new Vector2(-390, -136), LayoutSprites.Move);
            editor.guide = Guide(editor.customBtn.transform);
        }

        var bg = FullScreen("customShowBGObj", root);
        var dim = bg.gameObject.AddComponent<Image>();
        dim.spriteName = "white";
        dim.color = Backdrop;
        // Under the button groups, over the look area and the scope, so it keeps the pointer off the view.
        if (root.Find("leftBtnGroup") is { } firstGroup) bg.SetSiblingIndex(firstGroup.GetSiblingIndex());
        bg.gameObject.SetActive(false);
        editor.customShowBGObj = bg.gameObject;

        var ui = FullScreen(EditorName, root);
        var area = Stretch(Node(AreaName, ui), 0f);
        area.offsetMin = new Vector2(16, 16);
        area.offsetMax = new Vector2(-16, -AreaTopInset);
        var outline = Panel(area, AreaLine, "rounded_outline");
        outline.raycastTarget = false;
        Toolbar(editor, ui);
        ui.gameObject.SetActive(false);
        editor.customUI = ui.gameObject;

        editor.reloadBtn = Movable(editor, ctrl.reloadBtn, root, area);
        editor.crouchStandBtn = Movable(editor, ctrl.crouchStandBtn, root, area);
        editor.jumpBtn = Movable(editor, ctrl.jumpBtn, root, area);
        editor.weaponBtn = Movable(editor, ctrl.nextWeaponBtn, root, area);
        editor.silencerBtn = Movable(editor, ctrl.m4a1SilencerBtn, root, area);
        editor.grenadeBtn = Movable(editor, ctrl.grenadeBtn, root, area);
        editor.fireBtn = Movable(editor, ctrl.fireBtn, root, area);
        editor.zoomBtn = Movable(editor, ctrl.zoomBtn, root, area);
        editor.switchWeaponBtn = Movable(editor, ctrl.switchWeaponBtn, root, area);

        editor.hideObjs = [.. new[]
        {
            ctrl.gameUi, root.Find("leftBtnGroup")?.gameObject, root.Find("rightBtnGroup/ammo")?.gameObject,
            ctrl.settingSwitchWeaponBtn?.gameObject, top?.gameObject, ctrl.killReportPanel, ctrl.crosshair?.gameObject,
            ctrl.zoomUI, ctrl.zoomSlider?.gameObject,
        }.OfType<GameObject>()];
        return editor;
    }

    static void Toolbar(CustomBtn editor, RectTransform ui)
    {
        var bar = Place(ToolbarName, ui, Top, ToolbarSize, new Vector2(0, ToolbarY));
        // A window, so a press on it is not a press on the level.
        Panel(bar, Color.white, "panel").raycastTarget = true;
        var title = Label("title", bar, Localization.Translate("CustomControls"), 54, box: new Vector2(ToolbarSize.X - 200, 70), at: new Vector2(0, 56));
        title.color = Gold;
        Fit(title);

        editor.resetBtn = TextButton("resetBtn", bar, "Reset", "btn_gray", ToolButtonSize, new Vector2(-ToolButtonX, RowY));
        editor.closeCustomBtn = TextButton("closeCustomBtn", bar, "Save", "btn_green", ToolButtonSize, new Vector2(ToolButtonX, RowY));
        Fit(editor.resetBtn.GetComponentInChildren<Text>()!);
        Fit(editor.closeCustomBtn.GetComponentInChildren<Text>()!);

        // Size: a small dot and a big one either side of the slider, the size as a percentage after.
        Icon("smaller", bar, "circle", new Vector2(26), new Vector2(SliderX - SliderSize.X / 2 - 40, RowY));
        Icon("larger", bar, "circle", new Vector2(54), new Vector2(SliderX + SliderSize.X / 2 + 45, RowY));
        editor.btnScaleSlider = SizeSlider(bar);
        editor.sizeValueText = Label("sizeValueText", bar, "100%", 46, TextAnchor.MiddleLeft, box: new Vector2(140, 70),
            at: new Vector2(SliderX + SliderSize.X / 2 + 160, RowY));
        editor.sizeValueText.color = Gold;
    }

    static Slider SizeSlider(RectTransform bar)
    {
        var slider = Bar("btnScaleSlider", bar, SliderSize, new Vector2(SliderX, RowY), SliderFill, 0f, LayoutStore.MaxScale - LayoutStore.MinScale);
        slider.SetValueWithoutNotify(1f - LayoutStore.MinScale);
        return slider;
    }

    /// <summary>Makes a HUD button movable: its drag component, its edit mark and its highlight.</summary>
    static RectTransform? Movable(CustomBtn editor, Button? button, RectTransform root, RectTransform area)
    {
        if (button is null) return null;
        var rt = (RectTransform)button.transform;
        var round = button.GetComponent<Image>() is { spriteName: "circle" };
        var drag = rt.gameObject.AddComponent<DragUI>();
        drag.fullScreen = root;
        drag.container = area;
        editor.editMarks = [.. editor.editMarks, Outline(rt, "customMark", round, Mark, 8).gameObject];
        drag.ActiveObj = Outline(rt, "customSelect", round, Chosen, 16).gameObject;
        return rt;
    }

    static Image Outline(RectTransform button, string name, bool round, Color colour, float grow)
    {
        var img = Icon(name, button, round ? "ring" : "rounded_outline", button.sizeDelta + new Vector2(grow * 2), Vector2.Zero);
        img.preserveAspect = false;
        if (!round) img.type = Image.Type.Sliced;
        img.color = colour;
        img.gameObject.SetActive(false);
        return img;
    }

    // A longer translation shrinks to its box, down to about half the size.
    static void Fit(Text text)
    {
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        text.resizeTextMaxSize = text.fontSize;
        text.resizeTextMinSize = Math.Max(text.fontSize / 2, 12);
        text.resizeTextForBestFit = true;
    }

    static CustomBtnGuide Guide(Transform customBtn)
    {
        var node = Place("customBtnGuide", customBtn, Centre, Vector2.Zero, Vector2.Zero);
        var guide = node.gameObject.AddComponent<CustomBtnGuide>();
        var ring = Icon("ring", node, "ring", new Vector2(124), Vector2.Zero);
        ring.color = Chosen;
        guide.ring = ring.transform;
        // Below the button, pointing up at it: the map is to its right, the banner above it and
        // the level's clock to its left.
        var arrow = Icon("arrow", node, "arrow", new Vector2(48), new Vector2(0, -88));
        arrow.transform.localRotation = MathX.Euler(0f, 0f, 90f);
        arrow.color = Chosen;
        guide.arrow = arrow.transform;
        var bubble = Place("bubble", node, Centre, new Vector2(420, 76), new Vector2(-170, -156));
        Panel(bubble, new Color(0f, 0f, 0f, 0.78f));
        var text = Label("Text", bubble, Localization.Translate("CustomControls"), 34);
        Stretch(text.rectTransform, 12f);
        Fit(text);
        node.gameObject.SetActive(false);
        return guide;
    }
}
