/*
 * Builds one screen of UI widgets entirely in code. Build makes the canvas, then calls one method
 * per region; these create and place objects through Node, Row, Stretch and Label and add the
 * images, texts and controls to them. The only shared state is a read-only colour, so each call to
 * Build makes a separate tree and returns its root to the caller. Creation order matters: later
 * siblings are drawn over earlier ones, and several controls are given their parts before their
 * values.
 */
using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.UI;

/// <summary>
/// A screen that shows off the UI kit for the smoke screenshot: buttons in three scripts, a
/// panel with a slider, a toggle and a text field, bars and a radial timer, currencies and the
/// weapon icons. Built on the 1920 x 1080 reference canvas like every screen of the game.
/// </summary>
public static class UiShowcase
{
    static readonly Color Ink = new(0.07f, 0.09f, 0.14f, 0.85f);

    public static GameObject Build(Transform? parent = null)
    {
        var root = GameObject.Create<RectTransform>("UiShowcaseCanvas");
        if (parent is not null) root.transform.SetParent(parent, false);
        var canvas = root.AddComponent<Canvas>();
        // Sorting order 10 draws this screen after root canvases of a lower order and, since hits
        // go to what is drawn last, also puts it ahead of them for presses.
        canvas.sortingOrder = 10;
        root.AddComponent<CanvasScaler>().matchWidthOrHeight = 0.5f;
        var rt = (RectTransform)root.transform;

        // The background must be the first child: siblings made after it are drawn over it, and
        // made last it would cover them.
        var bg = Stretch(Node("Background", rt));
        bg.gameObject.AddComponent<Image>().spriteName = "backdrop";

        TopBar(rt);
        MenuButtons(rt);
        SettingsPanel(rt);
        WeaponStrip(rt);
        return root;
    }

    static void TopBar(RectTransform parent)
    {
        var bar = Node("TopBar", parent);
        // Both anchors lie on the parent's top edge and so does the pivot, so a width delta of 0
        // means full width and the height of 120 hangs down from that edge.
        bar.anchorMin = new Vector2(0, 1); bar.anchorMax = Vector2.One; bar.pivot = new Vector2(0.5f, 1);
        bar.sizeDelta = new Vector2(0, 120); bar.anchoredPosition = Vector2.Zero;
        bar.gameObject.AddComponent<Image>().color = new Color(0, 0, 0, 0.28f);

        var title = Label("Title", bar, "SKIRMISH", 72, TextAnchor.MiddleLeft, bold: true);
        title.rectTransform.anchorMin = new Vector2(0, 0.5f); title.rectTransform.anchorMax = new Vector2(0, 0.5f);
        title.rectTransform.pivot = new Vector2(0, 0.5f);
        title.rectTransform.sizeDelta = new Vector2(700, 100);
        title.rectTransform.anchoredPosition = new Vector2(60, 0);
        title.color = new Color(1f, 0.86f, 0.35f);
        var sh = title.gameObject.AddComponent<Shadow>();
        sh.effectDistance = new Vector2(3, -4);
        sh.effectColor = new Color(0, 0, 0, 0.6f);

        Chip(bar, "Coins", "coin", "12 500", -360);
        Chip(bar, "Diamonds", "diamond", "320", -80);
    }

    /// <summary>
    /// Puts an icon and an amount on a rounded plate. The x passed in is the plate's right edge,
    /// counted from the bar's right edge; taking off 125, half the width, gives the centre. Coins
    /// at -360 spans -610 to -360 and Diamonds at -80 spans -330 to -80, which leaves 30 between
    /// them.
    /// </summary>
    static void Chip(RectTransform bar, string name, string icon, string amount, float x)
    {
        var chip = Node(name, bar);
        chip.anchorMin = chip.anchorMax = new Vector2(1, 0.5f);
        chip.sizeDelta = new Vector2(250, 72);
        chip.anchoredPosition = new Vector2(x - 125, 0);
        var back = chip.gameObject.AddComponent<Image>();
        back.spriteName = "rounded"; back.type = Image.Type.Sliced; back.color = new Color(0, 0, 0, 0.45f);
        var ic = Node("Icon", chip);
        ic.anchorMin = ic.anchorMax = new Vector2(0, 0.5f);
        ic.sizeDelta = new Vector2(84, 84); ic.anchoredPosition = new Vector2(20, 0);
        ic.gameObject.AddComponent<Image>().spriteName = icon;
        var t = Label("Amount", chip, amount, 40, TextAnchor.MiddleRight, bold: true);
        // The icon is 84 wide and centred 20 in from the plate's left edge, so it reaches to 62; a
        // text area starting at 70 clears it by 8.
        Stretch(t.rectTransform, 70, 0, 24, 0);
    }

    static void MenuButtons(RectTransform parent)
    {
        var column = Node("mapUI", parent);
        column.sizeDelta = new Vector2(560, 620);
        column.anchoredPosition = new Vector2(-540, 100);
        // Four buttons of 130 and three gaps of 26 take 598 of the column's 620, so a fifth would
        // not fit. The group does not control heights, so the 130 set in BigButton counts.
        var layout = column.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 26;
        layout.childControlWidth = true; layout.childControlHeight = false;
        layout.childForceExpandHeight = false;
        layout.childAlignment = TextAnchor.UpperCenter;

        BigButton(column, "PlayBtn", "Play", "btn_green");
        BigButton(column, "PlayRuBtn", "Играть", "btn_blue");
        BigButton(column, "PlayZhBtn", "开始游戏", "btn_orange");
        var locked = BigButton(column, "ChallengeBtn", "Challenge", "btn_gray");
        locked.interactable = false;
        var lockIcon = Node("Lock", locked.rectTransform);
        lockIcon.anchorMin = lockIcon.anchorMax = new Vector2(1, 0.5f);
        lockIcon.sizeDelta = new Vector2(86, 86); lockIcon.anchoredPosition = new Vector2(-66, 4);
        lockIcon.gameObject.AddComponent<Image>().spriteName = "lock";
    }

    /// <summary>
    /// Returns the Button so the caller can adjust it, as the Challenge button is made
    /// non-interactable. No click listener is attached here.
    /// </summary>
    static Button BigButton(RectTransform parent, string name, string caption, string sprite)
    {
        var rt = Node(name, parent);
        rt.sizeDelta = new Vector2(540, 130);
        var img = rt.gameObject.AddComponent<Image>();
        img.spriteName = sprite; img.type = Image.Type.Sliced;
        var b = rt.gameObject.AddComponent<Button>();
        var t = Label("Text", rt, caption, 56, TextAnchor.MiddleCenter, bold: true);
        // The bottom inset of 14 against 6 at the top puts the caption's centre (14 - 6) / 2 = 4
        // above the button's, the same 4 by which the lock icon is raised.
        Stretch(t.rectTransform, 20, 14, 20, 6);
        var o = t.gameObject.AddComponent<Outline>();
        o.effectColor = new Color(0, 0, 0, 0.45f);
        o.effectDistance = new Vector2(2, -2);
        return b;
    }

    /// <summary>
    /// Rows are placed by hand, with no layout group: each is 80 high, and centres at -150, -240
    /// and -330 from the panel's top leave 10 between them, with health further down at -440. A new
    /// row means choosing a free y and checking it against the dial and the stars, which are placed
    /// separately.
    /// </summary>
    static void SettingsPanel(RectTransform parent)
    {
        var panel = Node("SettingsPanel", parent);
        panel.sizeDelta = new Vector2(820, 580);
        panel.anchoredPosition = new Vector2(400, 100);
        var bg = panel.gameObject.AddComponent<Image>();
        bg.spriteName = "panel"; bg.type = Image.Type.Sliced;

        var title = Label("Title", panel, "Settings", 48, TextAnchor.UpperCenter, bold: true);
        Stretch(title.rectTransform, 0, 0, 0, 0);
        // Lowers only the top edge, so the top-aligned title drops by 26 while the other three
        // edges stay on the panel's.
        title.rectTransform.offsetMax = new Vector2(0, -26);

        // Sensitivity slider.
        var row = Row(panel, "Sensitivity", -150);
        Label("Label", row, "Sensitivity", 34, TextAnchor.MiddleLeft).rectTransform.sizeDelta = new Vector2(300, 60);
        // The line above kept no reference to the text, so it is found again by name; the string
        // must match the name given there.
        row.Find("Label")!.GetComponent<Text>()!.rectTransform.anchoredPosition = new Vector2(-200, 0);
        var slider = SliderWidget(row, 0.65f);
        var value = Label("Value", row, "0.65", 34, TextAnchor.MiddleRight, bold: true);
        value.rectTransform.sizeDelta = new Vector2(120, 60);
        value.rectTransform.anchoredPosition = new Vector2(300, 0);
        // The slider already has its value when this listener is added, so the starting caption is
        // the literal "0.65" and must be changed together with the 0.65f. The invariant culture
        // keeps the decimal point on every system: 0.5 shows as "0.50".
        slider.onValueChanged.AddListener(v => value.text = v.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));

        // Auto-fire toggle.
        var toggleRow = Row(panel, "AutoFire", -240);
        var tl = Label("Label", toggleRow, "Auto fire", 34, TextAnchor.MiddleLeft);
        tl.rectTransform.sizeDelta = new Vector2(300, 60); tl.rectTransform.anchoredPosition = new Vector2(-200, 0);
        var box = Node("Toggle", toggleRow);
        box.sizeDelta = new Vector2(64, 64); box.anchoredPosition = new Vector2(40, 0);
        var boxImg = box.gameObject.AddComponent<Image>();
        boxImg.spriteName = "rounded"; boxImg.type = Image.Type.Sliced; boxImg.color = new Color(1, 1, 1, 0.95f);
        var check = Node("Checkmark", box);
        check.sizeDelta = new Vector2(52, 52);
        var checkImg = check.gameObject.AddComponent<Image>();
        checkImg.spriteName = "check"; checkImg.color = new Color(0.18f, 0.62f, 0.2f);
        var toggle = box.gameObject.AddComponent<Toggle>();
        // The checkmark is handed over before isOn is set, so the toggle already has the graphic
        // that shows its state.
        toggle.graphic = checkImg;
        toggle.isOn = true;

        // Nickname field.
        var nameRow = Row(panel, "Nickname", -330);
        var nl = Label("Label", nameRow, "Nickname", 34, TextAnchor.MiddleLeft);
        nl.rectTransform.sizeDelta = new Vector2(300, 60); nl.rectTransform.anchoredPosition = new Vector2(-200, 0);
        var field = Node("InputField", nameRow);
        field.sizeDelta = new Vector2(400, 70); field.anchoredPosition = new Vector2(150, 0);
        var fieldImg = field.gameObject.AddComponent<Image>();
        fieldImg.spriteName = "rounded"; fieldImg.type = Image.Type.Sliced; fieldImg.color = new Color(0.92f, 0.95f, 1f);
        var fieldText = Label("Text", field, "", 34, TextAnchor.MiddleLeft);
        fieldText.color = Ink;
        Stretch(fieldText.rectTransform, 22, 4, 22, 4);
        var input = field.gameObject.AddComponent<InputField>();
        // The text component comes first because assigning text pushes the string into it at once,
        // and the limit comes before the text because it is applied on assignment. "Player_01" has
        // 9 characters, so it is not cut.
        input.textComponent = fieldText;
        input.characterLimit = 20;
        input.text = "Player_01";

        // Health bar and the shield's radial timer.
        var health = Row(panel, "Health", -440);
        var heart = Node("Heart", health);
        heart.sizeDelta = new Vector2(70, 70); heart.anchoredPosition = new Vector2(-300, 0);
        heart.gameObject.AddComponent<Image>().spriteName = "heart";
        var barBack = Node("Bar", health);
        barBack.sizeDelta = new Vector2(420, 40); barBack.anchoredPosition = new Vector2(-40, 0);
        var bb = barBack.gameObject.AddComponent<Image>();
        bb.spriteName = "rounded"; bb.type = Image.Type.Sliced; bb.color = new Color(0, 0, 0, 0.5f);
        var fill = Stretch(Node("Fill", barBack), 4, 4, 4, 4);
        var fi = fill.gameObject.AddComponent<Image>();
        // Inset by 4 on each side, the fill has 412 to cover, and 0.72 of that is about 297. The
        // "72%" caption is a separate literal, so change both together.
        fi.type = Image.Type.Filled; fi.fillMethod = Image.FillMethod.Horizontal; fi.fillAmount = 0.72f;
        fi.color = new Color(0.35f, 0.85f, 0.3f);
        var hp = Label("Value", health, "72%", 34, TextAnchor.MiddleLeft, bold: true);
        hp.rectTransform.sizeDelta = new Vector2(140, 60); hp.rectTransform.anchoredPosition = new Vector2(250, 0);

        var dial = Node("ShieldTimer", panel);
        dial.sizeDelta = new Vector2(130, 130); dial.anchoredPosition = new Vector2(290, -195);
        var ring = dial.gameObject.AddComponent<Image>();
        ring.spriteName = "circle"; ring.color = new Color(0, 0, 0, 0.45f);
        var arc = Stretch(Node("Fill", dial), 6, 6, 6, 6).gameObject.AddComponent<Image>();
        arc.spriteName = "ring"; arc.type = Image.Type.Filled; arc.fillMethod = Image.FillMethod.Radial360;
        // A fill of 0.65 covers 234 of the 360 degrees, starting from the top.
        arc.fillOrigin = (int)Image.Origin360.Top; arc.fillAmount = 0.65f; arc.color = new Color(0.4f, 0.8f, 1f);
        var shield = Node("Icon", dial);
        shield.sizeDelta = new Vector2(74, 74);
        shield.gameObject.AddComponent<Image>().spriteName = "shield";

        var stars = Node("Stars", panel);
        stars.sizeDelta = new Vector2(300, 80); stars.anchoredPosition = new Vector2(-170, -215);
        var h = stars.gameObject.AddComponent<HorizontalLayoutGroup>();
        // Three stars of 76 and two gaps of 8 take 244 of the 300; with expansion off they stay
        // together in the middle.
        h.spacing = 8; h.childAlignment = TextAnchor.MiddleCenter; h.childForceExpandWidth = false; h.childForceExpandHeight = false;
        for (var i = 0; i < 3; i++)
        {
            var s = Node($"Star{i}", stars);
            s.sizeDelta = new Vector2(76, 76);
            var si = s.gameObject.AddComponent<Image>();
            si.spriteName = "star";
            // Darkens the third star only, so the row reads as two out of three.
            if (i == 2) si.color = new Color(0.35f, 0.35f, 0.4f, 0.9f);
        }
    }

    /// <summary>
    /// Creates the track, fill and handle before the Slider, then assigns both rects before the
    /// value so that it has parts to act on. The Slider is returned so the caller can listen for
    /// later changes.
    /// </summary>
    static Slider SliderWidget(RectTransform row, float value)
    {
        var root = Node("Slider", row);
        root.sizeDelta = new Vector2(300, 40); root.anchoredPosition = new Vector2(90, 0);
        var back = root.gameObject.AddComponent<Image>();
        back.spriteName = "rounded"; back.type = Image.Type.Sliced; back.color = new Color(0, 0, 0, 0.5f);
        var area = Stretch(Node("Fill Area", root), 4, 8, 4, 8);
        var fill = Node("Fill", area);
        var fillImg = fill.gameObject.AddComponent<Image>();
        fillImg.spriteName = "rounded"; fillImg.type = Image.Type.Sliced; fillImg.pixelsPerUnitMultiplier = 2;
        fillImg.color = new Color(1f, 0.72f, 0.2f);
        // With a zero delta the fill is exactly as large as the span of its anchors, with no fixed
        // size added.
        fill.sizeDelta = Vector2.Zero;
        // Insets of 20 leave the handle a path 260 long inside the 300-wide track. Centred on
        // either end of it, the 56-wide knob sticks out of the track by 28 - 20 = 8.
        var handleArea = Stretch(Node("Handle Slide Area", root), 20, 0, 20, 0);
        var handle = Node("Handle", handleArea);
        handle.sizeDelta = new Vector2(56, 56);
        handle.gameObject.AddComponent<Image>().spriteName = "joystick_knob";
        var s = root.gameObject.AddComponent<Slider>();
        s.fillRect = fill;
        s.handleRect = handle;
        s.value = value;
        // Set again after the slider has taken the handle and the value, so the knob ends up 56 x
        // 56 whatever those assignments did to its rect.
        handle.sizeDelta = new Vector2(56, 56);
        return s;
    }

    static void WeaponStrip(RectTransform parent)
    {
        var strip = Node("Weapons", parent);
        strip.anchorMin = new Vector2(0.5f, 0); strip.anchorMax = new Vector2(0.5f, 0); strip.pivot = new Vector2(0.5f, 0);
        strip.sizeDelta = new Vector2(1800, 300); strip.anchoredPosition = new Vector2(0, 24);
        var bg = strip.gameObject.AddComponent<Image>();
        bg.spriteName = "panel"; bg.type = Image.Type.Sliced;
        // Six columns need 6 x 270 + 5 x 18 + 48 of padding = 1758 of the 1800 width, and two rows
        // need 2 x 124 + 16 + 32 = 296 of the 300 height. A thirteenth weapon would start a third
        // row and overflow the strip.
        var grid = strip.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(270, 124); grid.spacing = new Vector2(18, 16);
        grid.padding = new RectOffset(24, 24, 16, 16);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount; grid.constraintCount = 6;
        grid.childAlignment = TextAnchor.MiddleCenter;
        foreach (var weapon in WeaponSprites.Names)
        {
            // The weapon's name serves as object name, sprite name and caption, so each entry must
            // also be a valid sprite name.
            var cell = Node(weapon, strip);
            var ci = cell.gameObject.AddComponent<Image>();
            ci.spriteName = "rounded"; ci.type = Image.Type.Sliced; ci.color = new Color(1, 1, 1, 0.09f);
            // The insets leave the icon 246 x 88, keeping the bottom 30 of the cell free for the
            // name.
            var icon = Stretch(Node("Icon", cell), 12, 30, 12, 6);
            var ii = icon.gameObject.AddComponent<Image>();
            ii.spriteName = weapon; ii.preserveAspect = true;
            var label = Label("Name", cell, weapon, 24, TextAnchor.LowerCenter, bold: true);
            Stretch(label.rectTransform, 4, 4, 4, 4);
            label.color = new Color(0.85f, 0.9f, 1f, 0.9f);
            if (weapon == "AWP")
            {
                var l = Node("Lock", cell);
                l.anchorMin = l.anchorMax = Vector2.One; l.sizeDelta = new Vector2(48, 48); l.anchoredPosition = new Vector2(-26, -26);
                l.gameObject.AddComponent<Image>().spriteName = "lock";
            }
        }
    }

    /// <summary>
    /// Anchors a row to the panel's top centre, so y is negative and grows more negative downwards.
    /// </summary>
    static RectTransform Row(RectTransform panel, string name, float y)
    {
        var r = Node(name, panel);
        r.anchorMin = r.anchorMax = new Vector2(0.5f, 1);
        r.sizeDelta = new Vector2(760, 80);
        r.anchoredPosition = new Vector2(-40, y);
        return r;
    }

    /// <summary>
    /// Creating the object with a RectTransform is what makes the cast below valid. Parenting with
    /// false keeps the local values instead of preserving the world placement.
    /// </summary>
    static RectTransform Node(string name, Transform parent)
    {
        var go = GameObject.Create<RectTransform>(name);
        go.transform.SetParent(parent, false);
        return (RectTransform)go.transform;
    }

    /// <summary>
    /// Makes a rect follow its parent's size, less an inset per side. Offsets are measured from the
    /// anchor corners, so the right and top insets are negated to point inwards: 4, 8, 4, 8 in a
    /// 300 x 40 parent gives 292 x 24.
    /// </summary>
    static RectTransform Stretch(RectTransform rt, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.offsetMin = new Vector2(left, bottom);
        rt.offsetMax = new Vector2(-right, -top);
        return rt;
    }

    /// <summary>
    /// Labels refuse raycasts because a caption is drawn over its button or field and would
    /// otherwise take the press meant for it. Overflow lets a long text run past the rect instead
    /// of wrapping.
    /// </summary>
    static Text Label(string name, RectTransform parent, string text, int size, TextAnchor align, bool bold = false)
    {
        var rt = Node(name, parent);
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.alignment = align;
        t.bold = bold;
        t.raycastTarget = false;
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        return t;
    }
}
