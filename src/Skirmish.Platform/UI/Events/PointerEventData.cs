using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.UI;

public enum PointerButton { Left, Right, Middle }

/// <summary>A hit of the UI raycast: the graphic under a screen point, topmost first in a result list.</summary>
public readonly record struct RaycastResult(GameObject? gameObject, Graphic? graphic, Canvas? canvas, Vector2 screenPosition, int depth)
{
    public bool isValid => gameObject is not null;
}

/// <summary>
/// One pointer's event, as handlers receive it. Positions are screen pixels (origin bottom-left,
/// y up); <see cref="delta"/> is the movement since the pointer's previous event.
/// </summary>
public sealed class PointerEventData
{
    public int pointerId { get; internal set; }
    public PointerButton button { get; internal set; }
    public Vector2 position { get; set; }
    public Vector2 delta { get; set; }
    public Vector2 pressPosition { get; set; }
    public Vector2 scrollDelta { get; set; }

    /// <summary>The object that took the press (the one a click goes to).</summary>
    public GameObject? pointerPress { get; set; }
    /// <summary>The object the raycast hit at the press, before the search for a handler.</summary>
    public GameObject? rawPointerPress { get; set; }
    public GameObject? pointerDrag { get; set; }
    public GameObject? pointerEnter { get; set; }
    public RaycastResult pointerCurrentRaycast { get; set; }
    public RaycastResult pointerPressRaycast { get; set; }

    public bool dragging { get; set; }
    public bool eligibleForClick { get; set; }
    public bool useDragThreshold { get; set; } = true;
    public int clickCount { get; set; }
    public float clickTime { get; set; }

    /// <summary>Always null: every canvas is drawn as an overlay, so conversions need no camera.</summary>
    public Camera? pressEventCamera => null;
    public Camera? enterEventCamera => null;

    public bool used { get; private set; }
    public void Use() => used = true;
    internal void Reset() => used = false;

    public override string ToString() => $"pointer {pointerId} at {position} (press {pressPosition}, delta {delta})";
}
