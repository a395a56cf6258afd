using System.Numerics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.UI;

/// <summary>
/// The UI of one engine: the screen size, the enabled canvases, the event system and the layout
/// pass. It installs itself on first use and runs the pointer events in the input phase and the
/// canvas fit and layout after tweens, so what is drawn and hit-tested is laid out for the frame.
/// </summary>
public sealed class UiSystem
{
    readonly Engine engine;
    readonly List<Canvas> canvases = [];
    Rect? safeAreaOverride;

    UiSystem(Engine engine)
    {
        this.engine = engine;
        Events = new EventSystem(this);
        engine.AddSystem(FramePhase.Input, "ui.events", _ => { OverlayLabels.Clear(); Events.ProcessFrame(); });
        engine.AddSystem(FramePhase.Tweens, "ui.canvases", _ => UpdateCanvases());
    }

    public static UiSystem Of(Engine engine)
    {
        var ui = engine.TryGetService<UiSystem>();
        if (ui is null)
        {
            ui = new UiSystem(engine);
            engine.SetService(ui);
        }
        return ui;
    }

    public static UiSystem Current => Of(Engine.Current);

    public Engine Engine => engine;
    public EventSystem Events { get; }

    /// <summary>This frame's immediate labels (see <see cref="UiOverlay"/>), cleared when the next frame starts.</summary>
    public List<UiOverlay.Label> OverlayLabels { get; } = [];

    public int ScreenWidth { get; private set; } = 1920;
    public int ScreenHeight { get; private set; } = 1080;
    public Vector2 ScreenSize => new(ScreenWidth, ScreenHeight);

    public Rect SafeArea => safeAreaOverride ?? new Rect(0, 0, ScreenWidth, ScreenHeight);

    /// <summary>Landscape when wider than tall (a desktop window never turns).</summary>
    public ScreenOrientation Orientation => ScreenWidth >= ScreenHeight ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    /// <summary>Raised before canvases are drawn, after layout.</summary>
    public event Action? WillRenderCanvases;

    public void SetScreenSize(int width, int height)
    {
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        if (width == ScreenWidth && height == ScreenHeight) return;
        ScreenWidth = width;
        ScreenHeight = height;
        FitCanvases();
    }

    /// <summary>Simulates a notch (tests); null restores the whole screen.</summary>
    public void SetSafeArea(Rect? area) => safeAreaOverride = area;

    internal void Register(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
    }

    internal void Unregister(Canvas c) => canvases.Remove(c);

    /// <summary>Enabled root canvases in draw order: sorting order, then creation.</summary>
    public List<Canvas> RootCanvases()
    {
        var list = new List<Canvas>();
        foreach (var c in canvases)
            if (c.IsAlive && c.isActiveAndEnabled && c.isRootCanvas) list.Add(c);
        list.Sort(static (a, b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.creationIndex.CompareTo(b.creationIndex));
        return list;
    }

    /// <summary>Every registered canvas, enabled or not (path lookups).</summary>
    public IReadOnlyList<Canvas> AllCanvases => canvases;

    void FitCanvases()
    {
        foreach (var c in canvases.ToArray())
            if (c.IsAlive && c.isActiveAndEnabled) c.FitToScreen(ScreenSize);
    }

    /// <summary>Fits root canvases to the screen and lays out every layout group and content fitter.</summary>
    public void UpdateLayout()
    {
        FitCanvases();
        foreach (var c in RootCanvases()) LayoutRebuilder.RebuildTree(c.rectTransform);
    }

    /// <summary>The pass before drawing: <see cref="UpdateLayout"/>, then the pre-draw event.</summary>
    public void UpdateCanvases()
    {
        UpdateLayout();
        try { WillRenderCanvases?.Invoke(); }
        catch (Exception ex) { engine.ReportCallbackError(ex, "Canvas.willRenderCanvases"); }
    }
}
