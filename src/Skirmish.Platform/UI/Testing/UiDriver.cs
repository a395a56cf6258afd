using System.Numerics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.UI;

/// <summary>
/// Drives the UI the way a player's finger would, by element path: a click presses and releases
/// at the element's screen centre through the event system, so whatever is on top takes it.
/// Every action first checks the element can be reached and fails with the reason when not:
/// not found (naming the nearest path that exists), inactive (naming the switched-off ancestor),
/// on a disabled canvas, hidden or passed through by a canvas group, not interactable, off screen,
/// or covered (naming what is on top). A real tap gives one click per frame; a second click in
/// the same frame advances a frame first when the driver was given a way to, and fails otherwise.
/// </summary>
public sealed class UiDriver
{
    const int PointerId = -7001;
    static readonly Vector2 Away = new(-10000, -10000);

    readonly Engine engine;
    readonly Action? advanceFrame;

    public UiDriver(Engine engine, Action? advanceFrame = null)
    {
        this.engine = engine;
        this.advanceFrame = advanceFrame;
    }

    UiSystem Ui => UiSystem.Of(engine);
    EventSystem Events => Ui.Events;

    // ---- Finding ----

    public GameObject Find(string path) => TryFind(path, out var go, out var why) ? go! : throw new UiDriverException(UiFailure.NotFound, path, why);

    public GameObject? TryFind(string path) => TryFind(path, out var go, out _) ? go : null;

    public bool Exists(string path) => TryFind(path) is not null;

    public T Get<T>(string path) where T : class =>
        Find(path).GetComponent<T>() ?? throw new UiDriverException(UiFailure.NotAControl, path, $"UI element '{path}' has no {typeof(T).Name}");

    bool TryFind(string path, out GameObject? found, out string why)
    {
        found = null;
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) { why = "an empty UI path"; return false; }
        var roots = RootCandidates().ToList();
        var current = Pick(roots.Where(r => r.name == parts[0]));
        if (current is null)
        {
            var names = roots.Select(r => r.name).Distinct().ToList();
            why = $"UI element '{path}' not found: no canvas or root named '{parts[0]}'{Nearest(parts[0], names, "")}";
            return false;
        }
        for (var i = 1; i < parts.Length; i++)
        {
            var next = Pick(current.transform.children.Select(c => c.gameObject).Where(c => c.name == parts[i]));
            if (next is null)
            {
                var prefix = string.Join('/', parts.Take(i));
                var names = current.transform.children.Select(c => c.name).ToList();
                why = $"UI element '{path}' not found: '{prefix}' has no child '{parts[i]}'{Nearest(parts[i], names, prefix + "/")}";
                return false;
            }
            current = next;
        }
        found = current;
        why = "";
        return true;
    }

    // Canvas roots anywhere in the loaded scenes, and the scene roots themselves.
    IEnumerable<GameObject> RootCandidates()
    {
        foreach (var root in engine.Scenes.AllRoots())
        {
            if (!root.IsAlive) continue;
            yield return root;
            foreach (var c in root.GetComponentsInChildren<Canvas>(includeInactive: true))
                if (c.transform != root.transform && !HasCanvasAbove(c.transform)) yield return c.gameObject;
        }
    }

    static bool HasCanvasAbove(Transform t)
    {
        for (var x = t.parent; x is not null; x = x.parent)
            if (x.gameObject.GetComponent<Canvas>() is not null) return true;
        return false;
    }

    // Of several objects with the same name, an active one is meant.
    static GameObject? Pick(IEnumerable<GameObject> matches)
    {
        GameObject? first = null;
        foreach (var m in matches)
        {
            if (!m.IsAlive) continue;
            if (m.activeSelf) return m;
            first ??= m;
        }
        return first;
    }

    static string Nearest(string wanted, List<string> names, string prefix)
    {
        if (names.Count == 0) return " (it has no children)";
        var best = names.OrderBy(n => Distance(wanted.ToLowerInvariant(), n.ToLowerInvariant())).First();
        var list = string.Join(", ", names.Take(12)) + (names.Count > 12 ? ", ..." : "");
        return $"; nearest is '{prefix}{best}' (there: {list})";
    }

    static int Distance(string a, string b)
    {
        var d = new int[a.Length + 1, b.Length + 1];
        for (var i = 0; i <= a.Length; i++) d[i, 0] = i;
        for (var j = 0; j <= b.Length; j++) d[0, j] = j;
        for (var i = 1; i <= a.Length; i++)
        for (var j = 1; j <= b.Length; j++)
            d[i, j] = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1));
        return d[a.Length, b.Length];
    }

    // ---- Reading ----

    /// <summary>Whether a player would see the element: it exists, is active, its canvas is enabled, no group hides it, it is not scaled to nothing.</summary>
    public bool IsShown(string path)
    {
        var go = TryFind(path);
        return go is not null && VisibilityProblem(go, path) is null;
    }

    /// <summary>The text of the element's Text, or of the first active Text below it.</summary>
    public string Text(string path)
    {
        var go = Find(path);
        var t = go.GetComponent<Text>() ?? go.GetComponentInChildren<Text>()
            ?? go.GetComponentInChildren<Text>(includeInactive: true)
            ?? throw new UiDriverException(UiFailure.NotAControl, path, $"UI element '{path}' has no Text");
        return t.text;
    }

    public bool IsInteractable(string path) => Find(path).GetComponent<Selectable>() is { } s && s.IsActive() && s.IsInteractable();

    /// <summary>Why a click on the element would fail, or null when it would land.</summary>
    public string? WhyNotClickable(string path)
    {
        try { Reach(path, requireHandler: true); return null; }
        catch (UiDriverException ex) { return ex.Message; }
    }

    // ---- Acting ----

    /// <summary>Presses and releases at the element's centre; fails with the reason if the click cannot land on it.</summary>
    public void Click(string path)
    {
        EnsureClickAvailable(path);
        var (go, point) = Reach(path, requireHandler: true);
        Events.ProcessPointer(PointerId, point, true);
        var clicked = Events.ProcessPointer(PointerId, point, false);
        Events.ProcessPointer(PointerId, Away, false);
        var wantsClick = ExecuteEvents.GetEventHandler<IPointerClickHandler>(Events.Raycast(point).gameObject ?? go) is not null;
        if (clicked is null && wantsClick && Events.lastClickFrame != engine.Clock.FrameCount)
            throw new UiDriverException(UiFailure.NotAControl, path, $"The click on '{path}' was not delivered");
    }

    /// <summary>Sets a slider as a drag ending at that value would: one change event, after checking the slider can be reached.</summary>
    public void SetSlider(string path, float value)
    {
        var (go, _) = Reach(path, requireHandler: false);
        var slider = go.GetComponent<Slider>() ?? throw new UiDriverException(UiFailure.NotAControl, path, $"UI element '{path}' has no Slider");
        slider.value = value;
    }

    /// <summary>Focuses the input field with a tap (selecting its text), types each character as the keyboard would, then presses Enter unless told not to.</summary>
    public void Type(string path, string text, bool submit = true)
    {
        var (go, point) = Reach(path, requireHandler: false);
        var field = go.GetComponent<InputField>() ?? throw new UiDriverException(UiFailure.NotAControl, path, $"UI element '{path}' has no InputField");
        Events.ProcessPointer(PointerId, point, true);
        Events.ProcessPointer(PointerId, point, false);
        Events.ProcessPointer(PointerId, Away, false);
        if (!field.isFocused) field.ActivateInputField();
        foreach (var c in text) Events.SendText(TextInputEvent.Char(c));
        if (submit) Events.SendText(TextInputEvent.Key(TextKey.Enter));
    }

    /// <summary>Sends an editing key (with shift for selecting) to the selected element.</summary>
    public void Key(TextKey key, bool shift = false) => Events.SendText(TextInputEvent.Key(key, shift));

    /// <summary>Presses at the element's centre, moves by (dx, dy) screen pixels in steps, and releases.</summary>
    public void Drag(string path, float dx, float dy, int steps = 6)
    {
        var hold = Press(path);
        hold.MoveBy(dx, dy, steps);
        hold.Release();
    }

    /// <summary>Presses and holds at the element's centre; move and release through the returned hold.</summary>
    public UiPointerHold Press(string path)
    {
        var (_, point) = Reach(path, requireHandler: false);
        Events.ProcessPointer(PointerId, point, true);
        return new UiPointerHold(Events, PointerId, point);
    }

    void EnsureClickAvailable(string path)
    {
        if (Events.lastClickFrame != engine.Clock.FrameCount) return;
        if (advanceFrame is null)
            throw new UiDriverException(UiFailure.AlreadyClickedThisFrame, path,
                $"Can't click '{path}': a click was already delivered in frame {engine.Clock.FrameCount}; run a frame first");
        advanceFrame();
    }

    /// <summary>The element and its screen centre, once every check has passed.</summary>
    (GameObject go, Vector2 point) Reach(string path, bool requireHandler)
    {
        Ui.UpdateLayout();
        var go = Find(path);
        if (VisibilityProblem(go, path) is { } problem) throw problem;

        if (go.GetComponent<Selectable>() is { } sel && !(sel.IsActive() && sel.IsInteractable()))
        {
            var group = CanvasGroup.Evaluate(go.transform).lockedGroup;
            var why = !sel.interactable ? "its interactable flag is off"
                : group is not null ? $"canvas group at '{UiPath.Of(group)}' is not interactable"
                : "it is disabled";
            throw new UiDriverException(UiFailure.NotInteractable, path, $"Can't click '{path}': not interactable ({why})");
        }

        if (go.transform is not RectTransform rt)
            throw new UiDriverException(UiFailure.NotAControl, path, $"Can't click '{path}': it is not a UI element (no RectTransform)");
        var c = rt.worldCenter;
        var point = new Vector2(c.X, c.Y);
        if (!new Rect(0, 0, Ui.ScreenWidth, Ui.ScreenHeight).Contains(point))
            throw new UiDriverException(UiFailure.OffScreen, path, $"Can't click '{path}': its centre {point} is off the {Ui.ScreenWidth}x{Ui.ScreenHeight} screen");

        var hit = Events.Raycast(point);
        if (!hit.isValid)
            throw new UiDriverException(UiFailure.NoRaycastTarget, path, $"Can't click '{path}': nothing at its centre {point} takes pointer hits (no raycast target)");
        var hitT = hit.gameObject!.transform;
        if (!hitT.IsChildOf(go.transform) && !go.transform.IsChildOf(hitT))
            throw new UiDriverException(UiFailure.Covered, path, $"Can't click '{path}': it is covered by '{UiPath.Of(hitT)}'");

        if (requireHandler && ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit.gameObject) is null
            && ExecuteEvents.GetEventHandler<IPointerDownHandler>(hit.gameObject) is null)
            throw new UiDriverException(UiFailure.NotAControl, path, $"Can't click '{path}': nothing there takes clicks");
        return (go, point);
    }

    UiDriverException? VisibilityProblem(GameObject go, string path)
    {
        if (!go.activeInHierarchy)
        {
            Transform? off = null;
            for (var t = go.transform; t is not null; t = t.parent)
                if (!t.gameObject.activeSelf) off = t;
            var which = off is null ? "it" : off == go.transform ? "it is switched off itself" : $"ancestor '{UiPath.Of(off)}' is switched off";
            return new UiDriverException(UiFailure.Inactive, path, $"UI element '{path}' is inactive: {which}");
        }
        for (var t = go.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { enabled: false } canvas)
                return new UiDriverException(UiFailure.CanvasDisabled, path, $"UI element '{path}' is on a disabled canvas '{UiPath.Of(canvas)}'");
        if (go.GetComponentInParent<Canvas>() is null)
            return new UiDriverException(UiFailure.NotAControl, path, $"UI element '{path}' is under no canvas");

        var g = CanvasGroup.Evaluate(go.transform);
        if (g.transparentGroup is not null || g.alpha <= 0.001f)
            return new UiDriverException(UiFailure.HiddenByCanvasGroup, path, $"UI element '{path}' is hidden by canvas group at '{UiPath.Of(g.transparentGroup ?? FirstGroup(go)!)}' (alpha 0)");
        if (g.passThroughGroup is not null)
            return new UiDriverException(UiFailure.HiddenByCanvasGroup, path, $"UI element '{path}' is hidden by canvas group at '{UiPath.Of(g.passThroughGroup)}' (blocksRaycasts off)");

        var s = go.transform.lossyScale;
        if (MathF.Abs(s.X) < 1e-4f || MathF.Abs(s.Y) < 1e-4f)
        {
            Transform? zero = null;
            for (var t = go.transform; t is not null; t = t.parent)
                if (MathF.Abs(t.localScale.X) < 1e-4f || MathF.Abs(t.localScale.Y) < 1e-4f) zero = t;
            return new UiDriverException(UiFailure.ScaledToZero, path, $"UI element '{path}' is scaled to nothing at '{(zero is null ? path : UiPath.Of(zero))}'");
        }
        return null;
    }

    static CanvasGroup? FirstGroup(GameObject go) => go.GetComponentInParent<CanvasGroup>();
}

/// <summary>A held test pointer: move it and release it.</summary>
public sealed class UiPointerHold
{
    readonly EventSystem events;
    readonly int id;

    internal UiPointerHold(EventSystem events, int id, Vector2 start)
    {
        this.events = events;
        this.id = id;
        position = start;
    }

    public Vector2 position { get; private set; }
    public bool released { get; private set; }

    public void MoveTo(Vector2 screenPoint)
    {
        if (released) return;
        position = screenPoint;
        events.ProcessPointer(id, position, true);
    }

    public void MoveBy(float dx, float dy, int steps = 1)
    {
        var start = position;
        steps = Math.Max(steps, 1);
        for (var i = 1; i <= steps; i++) MoveTo(start + new Vector2(dx, dy) * (i / (float)steps));
    }

    public void Release()
    {
        if (released) return;
        released = true;
        events.ProcessPointer(id, position, false);
        events.ProcessPointer(id, new Vector2(-10000, -10000), false);
    }
}
