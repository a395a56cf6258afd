using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.Minimaps;

/// <summary>
/// The level's map: tracked icons, the target it follows (the player), the level bounds, and two
/// views, a small one that follows the target and a full-screen one that shows the whole level.
/// North-up (<see cref="MinimapProjection"/>). One per engine; the desktop draws
/// <see cref="Layout"/> into the map's texture.
/// </summary>
public sealed class Minimap
{
    readonly List<MinimapIconHandle> icons = [];
    float miniSpanMetres = 60f;

    Minimap() { }

    public static Minimap Install(Engine engine)
    {
        var existing = engine.TryGetService<Minimap>();
        if (existing is not null) return existing;
        var map = new Minimap();
        engine.SetService(map);
        return map;
    }

    /// <summary>The map of the engine running on this thread (installed on first use).</summary>
    public static Minimap Current => Install(Engine.Current);

    /// <summary>What the small view centres on; the bounds' centre while none.</summary>
    public Transform? target { get; set; }
    public MinimapBounds bounds { get; set; } = MinimapBounds.FromCenter(Vector3.Zero, 100f, 100f);
    public bool isRunning { get; private set; }
    public bool fullScreen { get; private set; }
    /// <summary>Metres of padding round the bounds in the full-screen view.</summary>
    public float fullScreenPadding { get; set; } = 2f;
    public float minSpan { get; set; } = 20f;
    public float maxSpan { get; set; } = 200f;

    /// <summary>Metres the small view shows across its shorter side.</summary>
    public float miniSpan
    {
        get => miniSpanMetres;
        set => miniSpanMetres = Math.Clamp(float.IsFinite(value) ? value : 60f, minSpan, MathF.Max(minSpan, maxSpan));
    }

    public event Action<bool>? FullScreenChanged;

    public IReadOnlyList<MinimapIconHandle> Icons
    {
        get
        {
            icons.RemoveAll(i => !i.IsAlive);
            return icons;
        }
    }

    /// <summary>Starts drawing (the level controller does this once the player exists).</summary>
    public void Start() => isRunning = true;
    public void Stop() => isRunning = false;

    public void SetFullScreen(bool value)
    {
        if (fullScreen == value) return;
        fullScreen = value;
        FullScreenChanged?.Invoke(value);
    }

    /// <summary>Shows less ground in the small view (closer), by <paramref name="factor"/>.</summary>
    public void ZoomIn(float factor = 1.25f) => miniSpan /= MathF.Max(factor, 1f);
    public void ZoomOut(float factor = 1.25f) => miniSpan *= MathF.Max(factor, 1f);

    public MinimapIconHandle CreateIcon(Transform tracked, MinimapIconKind kind, Color color) =>
        CreateIcon(tracked, new MinimapIconStyle(kind, color));

    public MinimapIconHandle CreateIcon(Transform tracked, MinimapIconStyle style)
    {
        ArgumentNullException.ThrowIfNull(tracked);
        var icon = new MinimapIconHandle(this, tracked, style);
        icons.Add(icon);
        return icon;
    }

    internal void Forget(MinimapIconHandle icon) => icons.Remove(icon);

    /// <summary>The current view (small or full-screen) for a map drawn <paramref name="size"/> pixels large.</summary>
    public MinimapView View(Vector2 size)
    {
        if (fullScreen) return MinimapProjection.Fit(bounds, size, fullScreenPadding);
        var centre = target is not null && target.IsAlive ? target.position : new Vector3(bounds.center.X, 0f, bounds.center.Y);
        return MinimapProjection.Follow(centre, miniSpan, size);
    }

    /// <summary>
    /// Every visible icon placed on the current view: those inside it, and those outside that
    /// keep to the edge; the target's own icon comes last so it is drawn on top.
    /// </summary>
    public List<MinimapMark> Layout(Vector2 size)
    {
        var view = View(size);
        var marks = new List<MinimapMark>();
        MinimapMark? own = null;
        foreach (var icon in Icons)
        {
            if (!icon.visible) continue;
            var at = MinimapProjection.WorldToMap(icon.position, view);
            var inside = MinimapProjection.IsInside(at, view);
            if (!inside && !icon.clampToEdge) continue;
            if (!inside) at = MinimapProjection.ClampToEdge(at, view, 4f * icon.style.size);
            var mark = new MinimapMark(icon, at, MinimapProjection.HeadingDegrees(icon.target.rotation), inside);
            if (target is not null && icon.target == target) own = mark;
            else marks.Add(mark);
        }
        if (own is { } o) marks.Add(o);
        return marks;
    }
}
