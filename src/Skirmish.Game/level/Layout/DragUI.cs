using System.Numerics;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level.Layout;

/// <summary>
/// Makes a HUD button movable in the layout editor: a press selects it for resizing, a drag moves
/// it inside its container, and the mouse wheel over it resizes it. Outside the editor it does
/// nothing. Positions here are in the full-screen rect's units from its bottom-left corner, the
/// button's pivot being the point that is placed and kept in range.
/// </summary>
public sealed class DragUI : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IScrollHandler
{
    /// <summary>How far one notch of the mouse wheel moves the size slider.</summary>
    public const float WheelStep = 0.05f;

    public RectTransform? fullScreen;
    /// <summary>The area the whole button must stay in.</summary>
    public RectTransform? container;
    /// <summary>The selection highlight.</summary>
    public GameObject? ActiveObj;
    public float minX, maxX, minY, maxY;
    public float offset_x, offset_y;
    public Canvas? canvas;

    RectTransform? own;

    /// <summary>The editor is open (the flag alone, without the editor, leaves presses to the buttons).</summary>
    public static bool Editing => isInCustomBtn && CustomBtn.instance is { isOpen: true };

    public RectTransform rect => own ??= (RectTransform)transform;

    protected override void Start()
    {
        own = (RectTransform)transform;
        canvas = GetComponentInParent<Canvas>();
        UpdateRange();
    }

    Vector2 ScreenSize => fullScreen?.rect.size ?? Vector2.Zero;

    /// <summary>The range the pivot may take so the whole button, at its present size, stays inside the container.</summary>
    public void UpdateRange()
    {
        if (fullScreen is null || container is null) return;
        var (min, max) = DragMath.Range(rect, container, ScreenSize);
        (minX, minY, maxX, maxY) = (min.X, min.Y, max.X, max.Y);
    }

    /// <summary>The clamp alone.</summary>
    public Vector2 DragRangeLimit(float x, float y) => new(Math.Clamp(x, minX, maxX), Math.Clamp(y, minY, maxY));

    /// <summary>Where the pivot is, from the full-screen rect's bottom-left corner.</summary>
    public Vector2 position
    {
        get => DragMath.PivotOf(rect, ScreenSize);
        set => DragMath.PlacePivot(rect, ScreenSize, value);
    }

    /// <summary>Brings the button back inside its range (after a resize, a restore or a smaller screen).</summary>
    public void KeepInRange()
    {
        UpdateRange();
        var p = position;
        position = DragRangeLimit(p.X, p.Y);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!Editing) return;
        // In the editor a press is a choice of button, never a press of it.
        eventData.eligibleForClick = false;
        ActiveObj?.SetActive(true);
        CustomBtn.instance?.UpdateCurCustomBtnValue(this);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Measured from the press, so the point grabbed stays under the pointer from the first pixel.
        if (!Editing || !TryPointer(eventData.pressPosition, out var p)) return;
        eventData.eligibleForClick = false;
        UpdateRange();
        var offset = position - p;
        offset_x = offset.X;
        offset_y = offset.Y;
        Log.Debug($"DragUI '{name}': touchPos = {p}, fullScreen.rect.width = {ScreenSize.X}, fullScreen.rect.height = {ScreenSize.Y}, newPos = {position}, offset ::: {offset}");
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!Editing || !TryPointer(eventData.position, out var p)) return;
        // The grab point stays under the pointer; the button itself is what is kept in range.
        var wanted = p + new Vector2(offset_x, offset_y);
        position = DragRangeLimit(wanted.X, wanted.Y);
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (!Editing || eventData.scrollDelta.Y == 0f || CustomBtn.instance is not { } editor) return;
        if (editor.curDragUi != this)
        {
            ActiveObj?.SetActive(true);
            editor.UpdateCurCustomBtnValue(this);
        }
        editor.StepSize(MathF.Sign(eventData.scrollDelta.Y) * WheelStep);
    }

    bool TryPointer(Vector2 screenPoint, out Vector2 p)
    {
        p = Vector2.Zero;
        return fullScreen is not null && DragMath.TryPoint(fullScreen, screenPoint, out p);
    }
}
