namespace Brickway.Engine.UI;

// The events a component can take from the event system. The event goes to the nearest component, on the hit
// graphic's object or above it, that implements the handler and is active and enabled.

/// <summary>Runs in the event system's Update of the frame the pointer went down.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }

/// <summary>Runs in the event system's Update of the frame the pointer went up, on the object that took the press.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }

/// <summary>A short press released over the object that took it, not turned into a drag.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }

/// <summary>The pointer moved past the drag threshold while held.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }

/// <summary>Each frame the pointer moves during a drag.</summary>
public interface IDragHandler { void OnDrag(PointerEventData e); }

/// <summary>The pointer went up (or the drag was cut off) after a drag began.</summary>
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
