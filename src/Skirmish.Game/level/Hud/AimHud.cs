/*
 * Builds the crosshair and the sniper scope under the HUD root and stores their objects in the
 * controller's fields; no state is kept here. ControlsHud calls ZoomUi first and Crosshair second,
 * so the crosshair is the later sibling. The scope and its slider are left inactive while the
 * crosshair starts active, and ControlsHud lists the returned crosshair among the objects to hide
 * in zoom.
 */
using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using Color = Skirmish.Platform.Rendering.Color;
using static Skirmish.Game.Level.Hud.HudBuild;

namespace Skirmish.Game.Level.Hud;

/// <summary>The aiming parts of the level HUD: the crosshair in the middle and the sniper's scope with its magnification slider.</summary>
static class AimHud
{
    static readonly Vector2 TopRight = Vector2.One;
    static readonly Vector2 Centre = new(0.5f);

    public static GameObject Crosshair(GameCtrl ctrl, RectTransform root)
    {
        var rt = Place("crosshair", root, Centre, new Vector2(72, 72), Vector2.Zero);
        var image = rt.gameObject.AddComponent<Image>();
        image.spriteName = "reticle";
        image.raycastTarget = false;
        var c = rt.gameObject.AddComponent<Crosshair>();
        c.color = new Color(1f, 1f, 1f, 0.9f);
        // Adds the ragdoll layer to the component's own mask; a plain assignment would drop the
        // layers already in it.
        c.enemyLayers |= Skirmish.Platform.Layers.Mask(Skirmish.Platform.Layers.Ragdoll);
        c.teamColor = GameHud.TeamBlue with { a = 1f };
        rt.gameObject.AddComponent<CrosshairRules>();
        ctrl.crosshair = c;
        return rt.gameObject;
    }

    // The scope: black round the lens, a fine cross through it; the magnification slider shows with it.
    public static void ZoomUi(GameCtrl ctrl, RectTransform root)
    {
        var scope = FullScreen("zoomUI", root);
        var ink = Color.black;
        var leftBar = Node("leftBar", scope);
        leftBar.anchorMin = Vector2.Zero;
        leftBar.anchorMax = new Vector2(0.5f, 1f);
        leftBar.offsetMin = Vector2.Zero;
        // The bar ends 538 units left of centre and the 1080-wide lens starts at 540, so they
        // overlap by 2 units and leave no seam. The right bar mirrors this.
        leftBar.offsetMax = new Vector2(-538, 0);
        Fill(leftBar, ink);
        var rightBar = Node("rightBar", scope);
        rightBar.anchorMin = new Vector2(0.5f, 0f);
        rightBar.anchorMax = Vector2.One;
        rightBar.offsetMin = new Vector2(538, 0);
        rightBar.offsetMax = Vector2.Zero;
        Fill(rightBar, ink);
        var lens = Place("lens", scope, Centre, new Vector2(1080, 1080), Vector2.Zero);
        Fill(lens, ink).spriteName = HudSprites.Scope;
        Fill(Place("crossH", scope, Centre, new Vector2(1060, 3), Vector2.Zero), ink);
        Fill(Place("crossV", scope, Centre, new Vector2(3, 1060), Vector2.Zero), ink);
        scope.gameObject.SetActive(false);
        ctrl.zoomUI = scope.gameObject;

        var track = Place("zoomSlider", root, TopRight, new Vector2(340, 56), new Vector2(-24, -470));
        Panel(track, HudBuild.Ink);
        Icon("minus", track, "reticle", new Vector2(36, 36), new Vector2(-146, 0));
        Icon("plus", track, HudSprites.Magnifier, new Vector2(40, 40), new Vector2(146, 0));
        var area = Node("handleArea", track);
        Stretch(area);
        // Keeps 60 units free at each end for the icons, so the handle area is 340 - 120 = 220
        // units wide.
        area.offsetMin = new Vector2(60, 0);
        area.offsetMax = new Vector2(-60, 0);
        var handle = Node("handle", area);
        // The slider stretches the handle over its track's height; this leaves a 40-unit knob.
        handle.sizeDelta = new Vector2(40, -16);
        var knob = handle.gameObject.AddComponent<Image>();
        knob.spriteName = "circle";
        var slider = track.gameObject.AddComponent<Slider>();
        slider.handleRect = handle;
        slider.targetGraphic = knob;
        // The listener drops the value it is given and only tells the controller that the
        // magnification changed.
        slider.onValueChanged.AddListener(_ => ctrl.UpdateSniperWeaponZoomView());
        track.gameObject.SetActive(false);
        ctrl.zoomSlider = slider;
        ctrl.InZoomShowObjs = [track.gameObject];
    }

    /// <summary>
    /// The scope's shapes lie over the look pad, so they must let touches through; otherwise
    /// dragging to aim would stop working while zoomed.
    /// </summary>
    static Image Fill(RectTransform rt, Color color)
    {
        var i = rt.gameObject.AddComponent<Image>();
        i.color = color;
        i.raycastTarget = false;
        return i;
    }
}
