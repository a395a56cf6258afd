using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Localisation;
using Skirmish.Platform.UI;
using static Skirmish.Game.Level.Hud.HudBuild;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Level.Pause;

/// <summary>
/// The parts the weapon selection and settings screens share with the result screens' look: the
/// dimmed backdrop that keeps clicks off the level, the window with its title, the tick boxes and
/// the slider.
/// </summary>
static class PauseWidgets
{
    public static readonly Color Dim = new(0.02f, 0.03f, 0.07f, 0.78f);
    public static readonly Color Well = new(0.05f, 0.07f, 0.13f, 0.75f);
    public static readonly Vector2 Centre = new(0.5f);

    /// <summary>The screen's root over the whole panel parent with its backdrop and its window.</summary>
    public static (RectTransform root, Image bg, RectTransform window) Frame(string name, Vector2 windowSize, float windowY, string titleTerm)
    {
        var go = GameObject.Create<RectTransform>(name);
        var root = Stretch((RectTransform)go.transform);
        var bg = FullScreen("bg", root).gameObject.AddComponent<Image>();
        bg.spriteName = "white";
        bg.color = Dim;
        var window = Place("panel", root, Centre, windowSize, new Vector2(0, windowY));
        Panel(window, Color.white, "panel");
        var title = Label("title", window, Localization.Translate(titleTerm), 68, box: new Vector2(windowSize.X - 200, 100),
            at: new Vector2(0, windowSize.Y / 2 - 70));
        title.color = Results.ResultWidgets.Gold;
        return (root, bg, window);
    }

    /// <summary>A row of the window: a dark well with a caption on the left.</summary>
    public static RectTransform Row(string name, Transform parent, string term, Vector2 size, float y)
    {
        var row = Place(name, parent, Centre, size, new Vector2(0, y));
        Panel(row, Well);
        Label("caption", row, Localization.Translate(term), 46, TextAnchor.MiddleLeft, bold: false,
            box: new Vector2(size.X * 0.42f, size.Y), at: new Vector2(-size.X * 0.29f + 40, 0));
        return row;
    }

    /// <summary>A tick box at the right of a row: the button is the box, its tick a child of the row that shows "on".</summary>
    public static (Button button, GameObject tick) TickBox(string buttonName, string tickName, RectTransform row)
    {
        var at = new Vector2(row.sizeDelta.X / 2 - 90, 0);
        var button = Button(buttonName, row, "", "rounded_outline", new Vector2(100, 100), at);
        var tick = Icon(tickName, row, "check", new Vector2(84, 84), at);
        tick.color = new Color(0.45f, 1f, 0.4f);
        return (button, tick.gameObject);
    }

    /// <summary>A slider: a dark track, a fill in <paramref name="fill"/> up to the value and a white knob.</summary>
    public static Slider Bar(string name, Transform parent, Vector2 size, Vector2 at, Color fill, float min, float max)
    {
        var rt = Place(name, parent, Centre, size, at);
        var track = Panel(rt, new Color(0f, 0f, 0f, 0.6f));
        track.raycastTarget = true;
        var fillArea = Stretch(Node("Fill Area", rt), 5f);
        var fillNode = Node("Fill", fillArea);
        fillNode.sizeDelta = Vector2.Zero;
        Panel(fillNode, fill);
        var slideArea = Stretch(Node("Handle Slide Area", rt));
        var handle = Node("Handle", slideArea);
        handle.sizeDelta = new Vector2(64, 28);
        var knob = Panel(handle, Color.white, "circle");
        var slider = rt.gameObject.AddComponent<Slider>();
        slider.fillRect = fillNode;
        slider.handleRect = handle;
        slider.targetGraphic = knob;
        slider.minValue = min;
        slider.maxValue = max;
        return slider;
    }
}
