namespace KittenNap.Engine;

/// <summary>
/// Implemented by a component that receives pointer events of the user interface. The handler is
/// found from the topmost hit element upwards through its parents. After a down the same handler gets
/// the drags and the up of that pointer; a click follows the up when it is released over the same handler.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEventData e) { }
    void OnDrag(PointerEventData e) { }
    void OnPointerUp(PointerEventData e) { }
    void OnPointerClick(PointerEventData e) { }
}
