/*
 * Declares the callbacks through which EventSystem tells components about pointer, drag, scroll
 * and selection events. Most events go to the first object upward whose active, enabled component
 * implements the interface, and each such component on it is called. A press sends down, then
 * potential drag, then selection changes; a release sends up, click, then end drag.
 */
namespace Skirmish.Platform.UI;

/// <summary>Marks a component that takes UI events; the event system finds handlers from the hit object upward.</summary>
public interface IEventSystemHandler { }

public interface IPointerDownHandler : IEventSystemHandler { void OnPointerDown(PointerEventData eventData); }
/// <summary>
/// Goes to the object holding the press, wherever the release happens, or early when a drag begins
/// on a different object.
/// </summary>
public interface IPointerUpHandler : IEventSystemHandler { void OnPointerUp(PointerEventData eventData); }
public interface IPointerClickHandler : IEventSystemHandler { void OnPointerClick(PointerEventData eventData); }
/// <summary>
/// Enter and exit reach every newly entered or left ancestor, not just the first handler.
/// </summary>
public interface IPointerEnterHandler : IEventSystemHandler { void OnPointerEnter(PointerEventData eventData); }
public interface IPointerExitHandler : IEventSystemHandler { void OnPointerExit(PointerEventData eventData); }
/// <summary>
/// Sent at the press, only to an object that also has an active IDragHandler.
/// </summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler { void OnInitializePotentialDrag(PointerEventData eventData); }
public interface IBeginDragHandler : IEventSystemHandler { void OnBeginDrag(PointerEventData eventData); }
public interface IDragHandler : IEventSystemHandler { void OnDrag(PointerEventData eventData); }
public interface IEndDragHandler : IEventSystemHandler { void OnEndDrag(PointerEventData eventData); }
public interface IScrollHandler : IEventSystemHandler { void OnScroll(PointerEventData eventData); }
public interface ISelectHandler : IEventSystemHandler { void OnSelect(); }
public interface IDeselectHandler : IEventSystemHandler { void OnDeselect(); }

/// <summary>Receives typed characters and editing keys while selected (the input field).</summary>
public interface ITextInputHandler : IEventSystemHandler { void OnTextInput(TextInputEvent input); }
