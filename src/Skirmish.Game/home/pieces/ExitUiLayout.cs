/*
 * Builds the exit dialog in code: a dimmed full-screen root with a centred window, a text and two
 * buttons, wired to an ExitUi and an ExitBackKey. Build returns the dialog already hidden, and the
 * back key opens it from then on.
 */
using System.Numerics;
using Skirmish.Game.UI;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Localisation;
using Skirmish.Platform.UI;
using static Skirmish.Game.Level.Hud.HudBuild;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Home;

/// <summary>The exit dialog of the Home scene on its own canvas over every Home screen, opened by the back key.</summary>
public static class ExitUiLayout
{
    public const string CanvasName = "ExitUiCanvas";
    public const int SortingOrder = 900;
    static readonly Color Dim = new(0.02f, 0.03f, 0.07f, 0.78f);

    public static ExitUi Build()
    {
        var canvas = ScreenBuild.Canvas(CanvasName, SortingOrder);
        var root = FullScreen("exitUi", canvas);
        // The group sits on the full-screen root, so its alpha covers the dimming and the window
        // together.
        var group = root.gameObject.AddComponent<CanvasGroup>();
        var bg = root.gameObject.AddComponent<Image>();
        bg.spriteName = "white";
        bg.color = Dim;
        var window = Place("panel", root, new Vector2(0.5f), new Vector2(980, 520), Vector2.Zero);
        Panel(window, Color.white, "panel");
        Label("tips", window, Localization.Translate("ExitTips"), 56, box: new Vector2(860, 220), at: new Vector2(0, 90));
        var yes = Button("yesBtn", window, Localization.Translate("Yes"), "btn_gray", new Vector2(340, 130), new Vector2(-200, -140));
        var no = Button("noBtn", window, Localization.Translate("No"), "btn_green", new Vector2(340, 130), new Vector2(200, -140));

        // The dialog and the key handler sit on the canvas, not on the root that HideUi switches
        // off, so the handler's Update still runs while the dialog is hidden.
        var exit = canvas.gameObject.AddComponent<ExitUi>();
        exit.UiCanvasGroup = group;
        exit.UiRectTransform = window;
        exit.yesBtn = yes;
        exit.noBtn = no;
        canvas.gameObject.AddComponent<ExitBackKey>().dialog = exit;
        // This comes after the group is assigned, because HideUi returns early without one and the
        // dialog would stay visible.
        exit.HideUi();
        return exit;
    }
}
