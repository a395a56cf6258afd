using System.Numerics;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.UI;

public enum RenderMode { ScreenSpaceOverlay, ScreenSpaceCamera, WorldSpace }

/// <summary>
/// The root of a tree of UI elements. A root canvas covers the screen: its rect is the screen
/// divided by its scale (from a <see cref="CanvasScaler"/> when there is one) and its world space
/// is screen pixels with y up. Canvases draw over the 3D scene in <see cref="sortingOrder"/>; a
/// nested canvas with <see cref="overrideSorting"/> draws its subtree in its own slot of that order.
/// Disabling the component hides its subtree without deactivating it.
/// </summary>
public sealed class Canvas : Component
{
    static int nextCreationIndex;

    internal readonly int creationIndex = Interlocked.Increment(ref nextCreationIndex);

    // Camera and world-space canvases are drawn as overlays: the game's canvases are all overlays.
    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;
    public int sortingOrder { get; set; }
    public bool overrideSorting { get; set; }
    public Camera? worldCamera { get; set; }
    public float planeDistance { get; set; } = 100f;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor { get; private set; } = 1f;

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"Canvas '{name}' needs a RectTransform: create it with GameObject.Create<RectTransform>");

    /// <summary>True when no enabled canvas sits above this one.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } c && c.enabled) return false;
            return true;
        }
    }

    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } c && c.enabled) root = c;
            return root;
        }
    }

    /// <summary>The order key among all drawn canvases: the root's order unless this one overrides it.</summary>
    public int renderOrder => overrideSorting || isRootCanvas ? sortingOrder : rootCanvas.sortingOrder;

    /// <summary>The screen area the canvas covers, in pixels.</summary>
    public Rect pixelRect => new(0, 0, UiSystem.Of(gameObject.engine).ScreenWidth, UiSystem.Of(gameObject.engine).ScreenHeight);

    /// <summary>Raised before canvases are drawn, after layout (safe-area panels refit here).</summary>
    public static event Action? WillRenderCanvases
    {
        add => UiSystem.Current.WillRenderCanvases += value;
        remove => UiSystem.Current.WillRenderCanvases -= value;
    }

    /// <summary>Fits root canvases to the screen and runs layout now, as before a draw.</summary>
    public static void ForceUpdateCanvases() => UiSystem.Current.UpdateCanvases();

    protected internal override void Awake()
    {
        if (transform is not RectTransform)
            Log.Error($"Canvas '{name}' is on an object without a RectTransform; create it with GameObject.Create<RectTransform>");
    }

    protected internal override void OnEnable()
    {
        var ui = UiSystem.Of(gameObject.engine);
        ui.Register(this);
        FitToScreen(ui.ScreenSize);
    }

    protected internal override void OnDisable() => UiSystem.Of(gameObject.engine).Unregister(this);

    /// <summary>A root canvas takes the screen's size over its scale and sits with its centre at the screen's centre.</summary>
    internal void FitToScreen(Vector2 screen)
    {
        if (transform is not RectTransform rt || !isRootCanvas) return;
        var scaler = gameObject.GetComponent<CanvasScaler>();
        var scale = scaler is { enabled: true } ? scaler.ComputeScale(screen) : 1f;
        if (scale <= 0f || float.IsNaN(scale)) scale = 1f;
        scaleFactor = scale;
        var want = screen / scale;
        if (rt.anchorMin != new Vector2(0.5f) || rt.anchorMax != new Vector2(0.5f)) { rt.anchorMin = new Vector2(0.5f); rt.anchorMax = new Vector2(0.5f); }
        if (rt.pivot != new Vector2(0.5f)) rt.pivot = new Vector2(0.5f);
        if (rt.sizeDelta != want) rt.sizeDelta = want;
        var parentScale = rt.parent?.lossyScale ?? Vector3.One;
        var local = new Vector3(scale / NonZero(parentScale.X), scale / NonZero(parentScale.Y), 1f / NonZero(parentScale.Z));
        if (rt.localScale != local) rt.localScale = local;
        if (rt.rotation != Quaternion.Identity) rt.rotation = Quaternion.Identity;
        var centre = new Vector3(screen.X * 0.5f, screen.Y * 0.5f, 0f);
        if (Vector3.DistanceSquared(rt.position, centre) > 1e-6f) rt.position = centre;
    }

    static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1f : v;
}
