using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Level.Layout;

/// <summary>Passes a press on a part of a movable button (an area of its own) to the button's <see cref="DragUI"/>.</summary>
public sealed class DragUIMediation : Component, IPointerDownHandler
{
    public DragUI? dragUI;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (DragUI.Editing) dragUI?.OnPointerDown(eventData);
    }
}
