using System.Numerics;
using Skirmish.Platform.Minimaps;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.UI;

/// <summary>
/// Shows the level's <see cref="Minimap"/> in its rect: the top-down map, the tracked icons in
/// their colours, and the followed target at the centre of the small view. It has two sizes: the
/// small view in a corner (<see cref="miniSize"/> at <see cref="miniOffset"/> from its anchor) and
/// the full-screen view that fills its parent less <see cref="fullScreenMargin"/>; it switches when
/// the minimap's full-screen flag changes, showing and hiding the toggle buttons and the backdrop
/// it is given. The desktop draws the map itself; headless, the layout is all there is.
/// </summary>
public sealed class MinimapDisplay : Graphic
{
    // One engine runs per thread, so the enabled displays are kept per thread.
    [ThreadStatic] static List<MinimapDisplay>? enabledDisplays;
    static List<MinimapDisplay> all => enabledDisplays ??= [];

    Minimap? subscribed;

    /// <summary>The enabled displays of an engine (the desktop draws their maps before the UI).</summary>
    public static IEnumerable<MinimapDisplay> Enabled(Engine engine) =>
        all.Where(d => d.isActiveAndEnabled && d.gameObject.engine == engine);

    public MinimapDisplay() => raycastTarget = false;

    /// <summary>The map shown; the engine's own when not set.</summary>
    public Minimap? minimap { get; set; }
    public Minimap map => minimap ?? Minimap.Install(gameObject.engine);

    /// <summary>What shows where there is no level.</summary>
    public Color backgroundColor { get; set; } = new(0.07f, 0.09f, 0.11f, 0.92f);
    public Color frameColor { get; set; } = new(1f, 1f, 1f, 0.55f);
    /// <summary>Canvas units of the frame round the map.</summary>
    public float frameWidth { get; set; } = 3f;
    /// <summary>Canvas units across a standard icon.</summary>
    public float iconSize { get; set; } = 30f;

    /// <summary>The small view's size, and where it sits from its anchor (the parent's top-right corner).</summary>
    public Vector2 miniSize { get; set; } = new(340f, 340f);
    public Vector2 miniOffset { get; set; } = new(-24f, -24f);
    public Vector2 miniAnchor { get; set; } = Vector2.One;
    /// <summary>Canvas units left free round the full-screen view.</summary>
    public float fullScreenMargin { get; set; } = 60f;

    /// <summary>Shown in the small view only: the button that goes full screen.</summary>
    public GameObject? zoomInButton { get; set; }
    /// <summary>Shown in the full-screen view only: the button that goes back, and the backdrop behind the map.</summary>
    public GameObject? zoomOutButton { get; set; }
    public GameObject? fullScreenBackdrop { get; set; }

    public bool isFullScreen => map.fullScreen;

    protected internal override void OnEnable()
    {
        if (!all.Contains(this)) all.Add(this);
        subscribed = map;
        subscribed.FullScreenChanged += Apply;
        Apply(subscribed.fullScreen);
    }

    protected internal override void OnDisable()
    {
        all.Remove(this);
        if (subscribed is not null) subscribed.FullScreenChanged -= Apply;
        subscribed = null;
    }

    public void SetFullScreen(bool value) => map.SetFullScreen(value);
    public void ToggleFullScreen() => map.SetFullScreen(!map.fullScreen);

    /// <summary>Lays the display out as the small or the full-screen view.</summary>
    public void Apply(bool fullScreen)
    {
        var rt = rectTransform;
        if (fullScreen)
        {
            rt.anchorMin = Vector2.Zero;
            rt.anchorMax = Vector2.One;
            rt.pivot = new Vector2(0.5f, 0.5f);
            rt.offsetMin = new Vector2(fullScreenMargin, fullScreenMargin);
            rt.offsetMax = new Vector2(-fullScreenMargin, -fullScreenMargin);
        }
        else
        {
            rt.anchorMin = rt.anchorMax = miniAnchor;
            rt.pivot = miniAnchor;
            rt.sizeDelta = miniSize;
            rt.anchoredPosition = miniOffset;
        }
        Show(zoomInButton, !fullScreen);
        Show(zoomOutButton, fullScreen);
        Show(fullScreenBackdrop, fullScreen);
    }

    static void Show(GameObject? go, bool shown)
    {
        if (go is not null && go.IsAlive && go.activeSelf != shown) go.SetActive(shown);
    }

    /// <summary>Where the display is on screen, in pixels (y up, as UI world space is).</summary>
    public Rect screenRect => UiDrawOrder.ScreenBounds(rectTransform);

    /// <summary>Screen pixels per canvas unit.</summary>
    public float pixelScale => canvas?.rootCanvas.scaleFactor ?? 1f;

    /// <summary>The view drawn now, sized in screen pixels.</summary>
    public MinimapView View() => map.View(screenRect.size);

    /// <summary>The icons placed on the view, in pixels from the display's top-left corner (target last).</summary>
    public List<MinimapMark> Marks() => map.Layout(screenRect.size);

    /// <summary>Pixels across an icon of that style on screen.</summary>
    public float IconPixels(in MinimapIconStyle style) => iconSize * style.size * pixelScale;
}
