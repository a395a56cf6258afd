/*
 * Builds the touch controls under the HUD root and hands each one to the controller, which owns
 * them from then on. Build runs once from GameHud and works from back to front: look pad, scope
 * and crosshair, four full-screen button groups, then the minimap. Later siblings draw over
 * earlier ones and get touches first, so the order of calls is part of the behaviour. The group
 * methods place their parts with the HudBuild helpers, and RoundButton gives the round buttons
 * their common look. Parts that depend on the player's state start inactive.
 */
using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Input;
using Skirmish.Platform.Minimaps;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using Color = Skirmish.Platform.Rendering.Color;
using static Skirmish.Game.Level.Hud.HudBuild;

namespace Skirmish.Game.Level.Hud;

/// <summary>
/// The player's half of the level HUD: the look area, the sniper scope, the crosshair, the button
/// groups (left: stick, health, shield and medical kits; right: fire and the action buttons;
/// bottom: the carried pair; top: settings) and the minimap top right. Layout values are for the
/// 1920 x 1080 reference canvas.
/// </summary>
static class ControlsHud
{
    /// <summary>
    /// These points serve as both anchor and pivot, with x running from left to right and y from
    /// bottom to top. Offsets from a right-hand anchor are therefore negative to move inwards, and
    /// so are offsets down from a top one.
    /// </summary>
    static readonly Vector2 BottomLeft = Vector2.Zero;
    static readonly Vector2 BottomRight = new(1f, 0f);
    static readonly Vector2 Bottom = new(0.5f, 0f);
    static readonly Vector2 TopLeft = new(0f, 1f);
    static readonly Vector2 TopRight = Vector2.One;
    static readonly Vector2 Centre = new(0.5f);

    static readonly Color ButtonBack = new(0f, 0f, 0f, 0.42f);
    static readonly Color ButtonRim = new(1f, 1f, 1f, 0.55f);
    static readonly Color HealthGreen = new(0.36f, 0.86f, 0.32f, 0.95f);
    static readonly Color Gold = new(1f, 0.86f, 0.3f);

    public static void Build(GameCtrl ctrl, RectTransform root)
    {
        // Comes before the building steps because the scope and several buttons below take their
        // sprite names from HudSprites.
        HudSprites.Register();
        var look = FullScreen("lookPad", root);
        var lookArea = look.gameObject.AddComponent<Image>();
        // Fully transparent, but still an image that can be touched: it gives the look pad a
        // surface over the whole screen. Being the first child made here, it gets only the touches
        // that the controls above it leave.
        lookArea.color = new Color(0f, 0f, 0f, 0f);
        look.gameObject.AddComponent<LookPad>();

        AimHud.ZoomUi(ctrl, root);
        var cross = AimHud.Crosshair(ctrl, root);

        var left = Group(ctrl, "leftBtnGroup", root);
        var right = Group(ctrl, "rightBtnGroup", root);
        var bottom = Group(ctrl, "bottomBtnGroup", root);
        var top = Group(ctrl, "topBtnGroup", root);
        LeftGroup(ctrl, left);
        RightGroup(ctrl, right);
        BottomGroup(ctrl, bottom);
        TopGroup(ctrl, top);
        // Counterpart of InZoomShowObjs, which AimHud.ZoomUi has already filled with the slider.
        ctrl.InZoomHideObjs = [cross];

        var map = MinimapPanel.Build(root, Minimap.Install(Engine.Current));
        ctrl.minimapDisplay = map;
        // These go on the controller's own object, not on the canvas. A second Build on the same
        // controller would add them again and append four more canvas groups.
        ctrl.gameObject.AddComponent<PlayerControls>();
        ctrl.gameObject.AddComponent<LevelBackKey>();
        ctrl.gameObject.AddComponent<LevelFocusPause>();
    }

    // Each group starts hidden: the level's start fades them in.
    static RectTransform Group(GameCtrl ctrl, string name, RectTransform root)
    {
        // Each group covers the whole screen, so a corner anchor inside it means that corner of
        // the screen.
        var rt = FullScreen(name, root);
        var group = rt.gameObject.AddComponent<CanvasGroup>();
        // Alpha hides the whole group at once while its objects stay active, so a child's own
        // active flag can be set separately from the fade.
        group.alpha = 0f;
        // Appends by making a new array, so the order is left, right, bottom, top. The field must
        // already hold a collection, since spreading null throws.
        ctrl.gameBtnCanvasGroups = [.. ctrl.gameBtnCanvasGroups, group];
        return rt;
    }

    static void LeftGroup(GameCtrl ctrl, RectTransform group)
    {
        // The stick covers heights 130 to 450. That leaves 30 units above the health bar, which
        // ends at 100, and 30 below the shield and kit row, which starts at 480.
        var stick = Place("moveJoystick", group, BottomLeft, new Vector2(320, 320), new Vector2(110, 130));
        var stickBase = stick.gameObject.AddComponent<Image>();
        stickBase.spriteName = "joystick_base";
        stickBase.color = new Color(1f, 1f, 1f, 0.6f);
        var knob = Place("knob", stick, Centre, new Vector2(140, 140), Vector2.Zero);
        knob.gameObject.AddComponent<Image>().spriteName = "joystick_knob";
        // The knob sits on top of the base, so it has to let touches through for the press to land
        // on the base, where the joystick component is.
        knob.GetComponent<Image>()!.raycastTarget = false;
        stick.gameObject.AddComponent<MoveJoystick>().knob = knob;

        Health(ctrl, group);

        ctrl.shieldBtn = RoundButton("shieldBtn", group, BottomLeft, new Vector2(120, 120), new Vector2(40, 480), "shield");
        // Added after the button's own disc, rim and icon, so it draws over them at the same
        // 120-unit size. The radial fill lets fillAmount show it as a part of a circle.
        var fill = Place("shieldFillImage", ctrl.shieldBtn.transform, Centre, new Vector2(120, 120), Vector2.Zero).gameObject.AddComponent<Image>();
        fill.spriteName = "circle";
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Radial360;
        fill.color = new Color(0.35f, 0.7f, 1f, 0.55f);
        fill.raycastTarget = false;
        fill.gameObject.SetActive(false);
        ctrl.shieldFillImage = fill;
        ctrl.shieldBtn.gameObject.SetActive(false);

        // The row steps by 140 units: shield at 40, kits at 180 and 320, each 120 wide with gaps
        // of 20.
        ctrl.halfMedicalKitBtn = MedicalKit("halfMedicalKitBtn", group, new Vector2(180, 480), "+50");
        ctrl.fullMedicalKitBtn = MedicalKit("fullMedicalKitBtn", group, new Vector2(320, 480), "+100");

        var skill = RoundButton("reActiveSkillBtn", group, TopLeft, new Vector2(120, 120), new Vector2(24, -250), "bullet");
        Icon("video", skill.transform, "arrow", new Vector2(40, 40), new Vector2(40, -40)).color = Gold;
        skill.gameObject.SetActive(false);
        ctrl.reActiveSkillBtn = skill;

        ctrl.fpsText = Label("fpsText", group, "", 30, TextAnchor.MiddleLeft, box: new Vector2(200, 40), at: new Vector2(24, -190), anchor: TopLeft);
    }

    static void Health(GameCtrl ctrl, RectTransform group)
    {
        // Measured from the centre of the 520-wide box, the heart covers -250 to -200, the track
        // -180 to 120 and the percentage 120 to 250. Widening one part means moving its
        // neighbours.
        var box = Place("healthBar", group, BottomLeft, new Vector2(520, 70), new Vector2(36, 30));
        Panel(box, HudBuild.Ink);
        Icon("heart", box, "heart", new Vector2(50, 50), new Vector2(-225, 0)).color = new Color(1f, 0.35f, 0.35f);
        var track = Place("healthSlider", box, Centre, new Vector2(300, 26), new Vector2(-30, 0));
        Panel(track, new Color(0f, 0f, 0f, 0.5f));
        var fillNode = Node("fill", track);
        Stretch(fillNode);
        var fillImage = Panel(fillNode, HealthGreen);
        fillImage.raycastTarget = false;
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = fillNode;
        slider.interactable = false;
        // The slider only displays health, so it is not interactable; without a transition, that
        // disabled state does not tint it.
        slider.transition = Selectable.Transition.None;
        // Full, to match the "100%" written in the label below; the two are separate parts and
        // have to be updated together.
        slider.value = 1f;
        ctrl.healthSlider = slider;
        ctrl.hasHealthCountText = Label("hasHealthCountText", box, "100%", 40, TextAnchor.MiddleRight, box: new Vector2(130, 60), at: new Vector2(185, 0));
    }

    /// <summary>
    /// The amount is only the text on the button; no healing value is set here.
    /// </summary>
    static Button MedicalKit(string name, RectTransform group, Vector2 at, string amount)
    {
        var b = RoundButton(name, group, BottomLeft, new Vector2(120, 120), at, "cross");
        // Relies on RoundButton naming its icon child "icon". Renaming it there would make Find
        // return null and this line throw.
        b.transform.Find("icon")!.GetComponent<Image>()!.color = new Color(1f, 0.3f, 0.3f);
        Label("amount", b.transform, amount, 28, box: new Vector2(110, 36), at: new Vector2(0, -46));
        b.gameObject.SetActive(false);
        return b;
    }

    static void RightGroup(GameCtrl ctrl, RectTransform group)
    {
        var ammo = Place("ammo", group, BottomRight, new Vector2(300, 70), new Vector2(-36, 30));
        Panel(ammo, HudBuild.Ink);
        Icon("bullet", ammo, "bullet", new Vector2(30, 56), new Vector2(-115, 0)).color = Gold;
        ctrl.hasAmmoCountText = Label("hasAmmoCountText", ammo, "0/0", 48, TextAnchor.MiddleRight, box: new Vector2(220, 60), at: new Vector2(30, 0));

        // Besides the usual Button, the fire button carries a TouchButton bound to the Fire
        // control name, which feeds the press to the input under that name. It covers 120 to 360
        // units from the right edge and 140 to 380 up, and the other buttons are set around that
        // square.
        var fire = RoundButton("fireBtn", group, BottomRight, new Vector2(240, 240), new Vector2(-120, 140), "reticle");
        fire.gameObject.AddComponent<TouchButton>().controlName = InputNames.Fire;
        ctrl.fireBtn = fire;
        ctrl.jumpBtn = RoundButton("jumpBtn", group, BottomRight, new Vector2(130, 130), new Vector2(-30, 400), HudSprites.Jump);
        ctrl.reloadBtn = RoundButton("reloadBtn", group, BottomRight, new Vector2(120, 120), new Vector2(-400, 320), "reload");

        var crouch = RoundButton("crouchStandBtn", group, BottomRight, new Vector2(120, 120), new Vector2(-400, 150), HudSprites.Crouch);
        // Looked up before the rename on the next line; afterwards this button has no child called
        // "icon".
        var crouchFace = crouch.transform.Find("icon")!.gameObject;
        crouchFace.name = "crouchImageObj";
        ctrl.crouchImageObj = crouchFace;
        // Drawn at 72 units, the 0.6 of 120 that RoundButton uses, so the two faces swap without a
        // change of size. The button starts with the crouch face showing and this one hidden.
        var standFace = Icon("standImageObj", crouch.transform, HudSprites.Stand, new Vector2(72, 72), Vector2.Zero).gameObject;
        standFace.SetActive(false);
        ctrl.standImageObj = standFace;
        ctrl.crouchStandBtn = crouch;

        var grenade = RoundButton("grenadeBtn", group, BottomRight, new Vector2(120, 120), new Vector2(-200, 410), "Grenade");
        // The offset of 6 pushes the badge slightly past the button's top right corner, so it
        // covers less of the icon.
        var badge = Place("grenadeCount", grenade.transform, TopRight, new Vector2(50, 50), new Vector2(6, 6));
        Panel(badge, new Color(0.85f, 0.2f, 0.15f, 0.95f), "circle");
        ctrl.hasGrenadeCountText = Label("hasGrenadeCountText", badge, "0", 30);
        ctrl.grenadeBtn = grenade;

        ctrl.zoomBtn = RoundButton("zoomBtn", group, BottomRight, new Vector2(110, 110), new Vector2(-380, 470), HudSprites.Magnifier);
        var silencer = RoundButton("m4a1SilencerBtn", group, BottomRight, new Vector2(110, 110), new Vector2(-540, 320), "bullet");
        Label("caption", silencer.transform, "S", 30, box: new Vector2(40, 40), at: new Vector2(34, -34));
        silencer.gameObject.SetActive(false);
        ctrl.m4a1SilencerBtn = silencer;
    }

    static void BottomGroup(GameCtrl ctrl, RectTransform group)
    {
        var rt = Place("switchWeaponBtn", group, Bottom, new Vector2(480, 130), new Vector2(0, 24));
        var back = rt.gameObject.AddComponent<Image>();
        back.spriteName = "rounded";
        back.type = Image.Type.Sliced;
        back.color = ButtonBack;
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = back;
        ctrl.switchWeaponBtn = button;
        // The slots are 200 wide and centred at -120 and 120, so they cover -220 to -20 and 20 to
        // 220. The 40-unit gap between them holds the swap arrow.
        ctrl.switchWeaponAPos = Slot("switchWeaponAPos", rt, -120, "A");
        ctrl.switchWeaponBPos = Slot("switchWeaponBPos", rt, 120, "B");
        Icon("swap", rt, "arrow", new Vector2(40, 40), Vector2.Zero).color = new Color(1f, 1f, 1f, 0.8f);

        // One icon per weapon, parked under the button until the carried pair claims two of them.
        var icons = Node("weaponIcons", rt);
        // Icons have the same 200 by 90 size as a slot, so one moved to the centre of a slot fills
        // it exactly. All start inactive.
        GameObject WeaponIcon(string name, string sprite)
        {
            var icon = Icon(name, icons, sprite, new Vector2(200, 90), Vector2.Zero).gameObject;
            icon.SetActive(false);
            return icon;
        }
        ctrl.DeagleObj = WeaponIcon("DeagleObj", "Deagle");
        ctrl.DoubleDeagleObj = WeaponIcon("DoubleDeagleObj", "DoubleDeagle");
        ctrl.AK47Obj = WeaponIcon("AK47Obj", "AK47");
        ctrl.M4A1Obj = WeaponIcon("M4A1Obj", "M4A1");
        ctrl.MAC10Obj = WeaponIcon("MAC10Obj", "MAC10");
        ctrl.P90Obj = WeaponIcon("P90Obj", "P90");
        ctrl.AUGObj = WeaponIcon("AUGObj", "AUG");
        ctrl.M3Obj = WeaponIcon("M3Obj", "M3");
        ctrl.FamasObj = WeaponIcon("FamasObj", "Famas");
        ctrl.BazookaObj = WeaponIcon("BazookaObj", "Bazooka");
        ctrl.AWPObj = WeaponIcon("AWPObj", "AWP");

        // The weapon button reaches 240 units either side of the middle; at 310 and 100 wide, this
        // button starts at 260, leaving a gap of 20. The one below mirrors it.
        ctrl.nextWeaponBtn = RoundButton("nextWeaponBtn", group, Bottom, new Vector2(100, 100), new Vector2(310, 40), "arrow");
        ctrl.settingSwitchWeaponBtn = RoundButton("settingSwitchWeaponBtn", group, Bottom, new Vector2(100, 100), new Vector2(-310, 40), HudSprites.List);
    }

    /// <summary>
    /// The letter is a child of the button, not of the slot, so the returned slot has no children
    /// of its own. It sits near the slot's upper left corner: for slot A, x is -120 - 96 = -216.
    /// </summary>
    static Transform Slot(string name, RectTransform button, float x, string letter)
    {
        var slot = Place(name, button, Centre, new Vector2(200, 90), new Vector2(x, 4));
        Label("letter", button, letter, 26, box: new Vector2(30, 30), at: new Vector2(x - 96, 44));
        return slot;
    }

    /// <summary>
    /// Covers 390 to 486 units from the right edge, leaving the corner itself free.
    /// </summary>
    static void TopGroup(GameCtrl ctrl, RectTransform group) =>
        ctrl.settingBtn = RoundButton("settingBtn", group, TopRight, new Vector2(96, 96), new Vector2(-390, -24), "gear");

    /// <summary>A round button: a dark disc with a light rim and a white icon named "icon".</summary>
    internal static Button RoundButton(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 at, string icon)
    {
        var rt = Place(name, parent, anchor, size, at);
        var back = rt.gameObject.AddComponent<Image>();
        back.spriteName = "circle";
        back.color = ButtonBack;
        // Rim and icon are made by Icon, which turns their touches off, so the disc below receives
        // the press and shows the button's state. They follow the disc so that they draw over it.
        var rim = Icon("rim", rt, "ring", size, Vector2.Zero);
        rim.color = ButtonRim;
        // The icon scales with the button: 144 units on the 240-unit fire button, 72 on a 120-unit
        // one.
        Icon("icon", rt, icon, size * 0.6f, Vector2.Zero);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = back;
        return button;
    }
}
