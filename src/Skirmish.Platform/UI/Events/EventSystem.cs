using System.Numerics;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.UI;

/// <summary>
/// Turns pointers into UI events: down, up, click, enter, exit, drag begin, drag and drag end,
/// sent to the topmost hit in draw order that has a handler (found from the hit upward). A
/// graphic is hit only when it is active, a raycast target, inside its masks and under canvas
/// groups that block raycasts. A click needs the press and the release on the same handler;
/// at most one click is delivered per frame, as a real tap cannot make two. The selected object
/// gets typed text.
/// </summary>
public sealed class EventSystem
{
    sealed class PointerState
    {
        public readonly PointerEventData data = new();
        public bool down;
        public bool seen;
        // Moved by hand (the test driver), not by a source: never lifted for going unreported.
        public bool external;
    }

    readonly UiSystem ui;
    readonly Dictionary<int, PointerState> pointers = [];
    readonly List<PointerSample> samples = [];
    readonly List<TextInputEvent> textEvents = [];
    int processedFrame = -1;
    bool sampling;

    internal EventSystem(UiSystem ui) => this.ui = ui;

    public static EventSystem current => UiSystem.Current.Events;

    public List<IPointerSource> pointerSources { get; } = [];
    public List<ITextInputSource> textSources { get; } = [];
    public IClipboard clipboard { get; set; } = new MemoryClipboard();

    /// <summary>Screen pixels a pointer must move from its press before a drag begins.</summary>
    public float pixelDragThreshold { get; set; } = 10f;

    public GameObject? currentSelectedGameObject { get; private set; }

    /// <summary>The frame of the last delivered click, and what it went to.</summary>
    public int lastClickFrame { get; private set; } = -1;
    public GameObject? lastClickTarget { get; private set; }
    /// <summary>Clicks refused because one was already delivered in their frame.</summary>
    public int droppedClicks { get; private set; }

    int Frame => ui.Engine.Clock.FrameCount;

    /// <summary>Reads every source once per frame and sends the events; later calls in the same frame do nothing.</summary>
    public void ProcessFrame()
    {
        if (processedFrame == Frame) return;
        processedFrame = Frame;
        ui.UpdateLayout();

        foreach (var p in pointers.Values) p.seen = false;
        samples.Clear();
        foreach (var source in pointerSources.ToArray())
        {
            try { source.GetPointers(samples); }
            catch (Exception ex) { ui.Engine.ReportCallbackError(ex, $"pointer source {source.GetType().Name}"); }
        }
        sampling = true;
        try
        {
            foreach (var s in samples) ProcessPointer(s.id, s.position, s.down, s.button, s.scroll);
            // A pointer its source no longer reports has been lifted.
            foreach (var (id, p) in pointers.ToArray())
                if (!p.seen && !p.external && p.down) ProcessPointer(id, p.data.position, false, p.data.button);
        }
        finally { sampling = false; }

        textEvents.Clear();
        foreach (var source in textSources.ToArray())
        {
            try { source.GetTextInput(textEvents); }
            catch (Exception ex) { ui.Engine.ReportCallbackError(ex, $"text source {source.GetType().Name}"); }
        }
        foreach (var e in textEvents) SendText(e);
    }

    /// <summary>Sends typed text to the selected object.</summary>
    public void SendText(TextInputEvent e)
    {
        var target = currentSelectedGameObject;
        if (target is null || !target.activeInHierarchy) return;
        ExecuteEvents.Execute<ITextInputHandler>(target, h => h.OnTextInput(e));
    }

    public void SetSelectedGameObject(GameObject? go)
    {
        if (currentSelectedGameObject == go) return;
        var old = currentSelectedGameObject;
        currentSelectedGameObject = go;
        if (old is not null && old.IsAlive) ExecuteEvents.Execute<IDeselectHandler>(old, h => h.OnDeselect());
        if (go is not null) ExecuteEvents.Execute<ISelectHandler>(go, h => h.OnSelect());
    }

    /// <summary>Whether a pointer is over a UI element that takes raycasts.</summary>
    public bool IsPointerOverGameObject(int pointerId = 0) =>
        pointers.TryGetValue(pointerId, out var p) && p.data.pointerCurrentRaycast.isValid;

    public bool IsPointerOverUi(Vector2 screenPoint) => Raycast(screenPoint).isValid;

    /// <summary>Every graphic under the point that can take a hit, topmost first.</summary>
    public List<RaycastResult> RaycastAll(Vector2 screenPoint)
    {
        var items = UiDrawOrder.Collect(ui);
        var hits = new List<RaycastResult>();
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var it = items[i];
            if (!IsHittable(it, screenPoint)) continue;
            hits.Add(new RaycastResult(it.graphic.gameObject, it.graphic, it.canvas, screenPoint, hits.Count));
        }
        return hits;
    }

    /// <summary>The topmost graphic under the point that can take a hit.</summary>
    public RaycastResult Raycast(Vector2 screenPoint)
    {
        var items = UiDrawOrder.Collect(ui);
        for (var i = items.Count - 1; i >= 0; i--)
            if (IsHittable(items[i], screenPoint))
                return new RaycastResult(items[i].graphic.gameObject, items[i].graphic, items[i].canvas, screenPoint, 0);
        return default;
    }

    static bool IsHittable(in UiDrawItem it, Vector2 p) =>
        it.graphic.raycastTarget && it.blocksRaycasts && (it.clip is not { } clip || clip.Contains(p)) && it.graphic.Raycast(p);

    /// <summary>
    /// Moves one pointer and sends the events it makes. The test driver calls this directly with
    /// its own pointer id; the input phase calls it for every pointer its sources report.
    /// Returns the object clicked, if this call made a click.
    /// </summary>
    public GameObject? ProcessPointer(int id, Vector2 position, bool down, PointerButton button = PointerButton.Left, Vector2 scroll = default)
    {
        if (!pointers.TryGetValue(id, out var p))
        {
            p = new PointerState();
            p.data.pointerId = id;
            p.data.position = position;
            pointers[id] = p;
        }
        p.seen = true;
        p.external = !sampling;
        var data = p.data;
        data.Reset();
        data.button = button;
        data.delta = position - data.position;
        data.position = position;
        data.scrollDelta = scroll;
        var hit = Raycast(position);
        data.pointerCurrentRaycast = hit;
        UpdateHover(data, hit.gameObject);

        GameObject? clicked = null;
        if (down && !p.down) Press(data, hit);
        else if (down && p.down) Move(data);
        else if (!down && p.down) clicked = Release(data, hit);
        p.down = down;

        if (scroll != Vector2.Zero && hit.gameObject is not null)
            ExecuteEvents.ExecuteHierarchy<IScrollHandler>(hit.gameObject, h => h.OnScroll(data));
        return clicked;
    }

    void Press(PointerEventData data, RaycastResult hit)
    {
        data.pressPosition = data.position;
        data.pointerPressRaycast = hit;
        data.eligibleForClick = true;
        data.dragging = false;
        data.delta = Vector2.Zero;
        data.rawPointerPress = hit.gameObject;
        var downTarget = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(hit.gameObject, h => h.OnPointerDown(data));
        data.pointerPress = downTarget ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit.gameObject);
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit.gameObject);
        if (data.pointerDrag is not null)
            ExecuteEvents.Execute<IInitializePotentialDragHandler>(data.pointerDrag, h => h.OnInitializePotentialDrag(data));

        // A press selects the selectable it lands on (focusing an input field) and deselects elsewhere.
        var selectable = hit.gameObject is null ? null : FindSelectable(hit.gameObject);
        SetSelectedGameObject(selectable);
    }

    static GameObject? FindSelectable(GameObject go)
    {
        for (var t = go.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Selectable>() is { isActiveAndEnabled: true }) return t.gameObject;
        return null;
    }

    void Move(PointerEventData data)
    {
        if (data.pointerDrag is null) return;
        if (!data.dragging)
        {
            if (data.useDragThreshold && Vector2.Distance(data.position, data.pressPosition) < pixelDragThreshold) return;
            data.dragging = true;
            ExecuteEvents.Execute<IBeginDragHandler>(data.pointerDrag, h => h.OnBeginDrag(data));
            // A drag cancels the click of a press it started on something else (a button in a scroll view).
            if (data.pointerPress != data.pointerDrag)
            {
                if (data.pointerPress is not null) ExecuteEvents.Execute<IPointerUpHandler>(data.pointerPress, h => h.OnPointerUp(data));
                data.eligibleForClick = false;
                data.pointerPress = null;
            }
        }
        if (data.delta != Vector2.Zero) ExecuteEvents.Execute<IDragHandler>(data.pointerDrag, h => h.OnDrag(data));
    }

    GameObject? Release(PointerEventData data, RaycastResult hit)
    {
        if (data.dragging && data.pointerDrag is not null && data.delta != Vector2.Zero)
            ExecuteEvents.Execute<IDragHandler>(data.pointerDrag, h => h.OnDrag(data));

        GameObject? clicked = null;
        if (data.pointerPress is not null)
        {
            ExecuteEvents.Execute<IPointerUpHandler>(data.pointerPress, h => h.OnPointerUp(data));
            var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit.gameObject);
            if (data.eligibleForClick && clickHandler is not null && clickHandler == data.pointerPress)
            {
                if (lastClickFrame == Frame)
                {
                    droppedClicks++;
                    Log.Debug($"A second click in frame {Frame} on '{clickHandler.name}' was dropped");
                }
                else
                {
                    lastClickFrame = Frame;
                    lastClickTarget = clickHandler;
                    data.clickCount = 1;
                    data.clickTime = (float)ui.Engine.Clock.UnscaledTime;
                    ExecuteEvents.Execute<IPointerClickHandler>(clickHandler, h => h.OnPointerClick(data));
                    clicked = clickHandler;
                }
            }
        }
        if (data.dragging && data.pointerDrag is not null)
            ExecuteEvents.Execute<IEndDragHandler>(data.pointerDrag, h => h.OnEndDrag(data));

        data.eligibleForClick = false;
        data.pointerPress = null;
        data.rawPointerPress = null;
        data.pointerDrag = null;
        data.dragging = false;
        return clicked;
    }

    void UpdateHover(PointerEventData data, GameObject? now)
    {
        var old = data.pointerEnter;
        if (old == now) return;
        // Exit the old object and its ancestors that are not shared with the new one, then enter the new ones.
        var newChain = new HashSet<GameObject>();
        for (var t = now?.transform; t is not null; t = t.parent) newChain.Add(t.gameObject);
        for (var t = old is { IsAlive: true } ? old.transform : null; t is not null; t = t.parent)
        {
            if (newChain.Contains(t.gameObject)) break;
            ExecuteEvents.Execute<IPointerExitHandler>(t.gameObject, h => h.OnPointerExit(data));
        }
        var oldChain = new HashSet<GameObject>();
        for (var t = old is { IsAlive: true } ? old.transform : null; t is not null; t = t.parent) oldChain.Add(t.gameObject);
        for (var t = now?.transform; t is not null; t = t.parent)
        {
            if (oldChain.Contains(t.gameObject)) break;
            ExecuteEvents.Execute<IPointerEnterHandler>(t.gameObject, h => h.OnPointerEnter(data));
        }
        data.pointerEnter = now;
    }
}
