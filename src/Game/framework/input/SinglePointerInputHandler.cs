using KittenNap.Engine;

namespace Mavrin.Velkor.Input;

/// <summary>
/// Follows exactly one pointer of the user interface at a time: the first that goes down is followed until
/// it goes up, and every other pointer is ignored meanwhile. Disabling the component while a pointer is
/// followed reports a closing up, so a subclass sees one up for every down.
/// </summary>
public abstract class SinglePointerInputHandler : Component, IPointerHandler
{
    public const int NullPointerID = int.MinValue;

    private int _pointerId = NullPointerID;

    /// <summary>True while a pointer is being followed.</summary>
    public bool Input => _pointerId != NullPointerID;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (_pointerId != NullPointerID) return;
        _pointerId = eventData.PointerId;
        OnSinglePointerDown(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (eventData.PointerId != _pointerId || _pointerId == NullPointerID) return;
        OnSinglePointerDrag(eventData);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.PointerId != _pointerId || _pointerId == NullPointerID) return;
        _pointerId = NullPointerID;
        OnSinglePointerUp(eventData);
    }

    protected abstract void OnSinglePointerDown(PointerEventData eventData);

    protected abstract void OnSinglePointerDrag(PointerEventData eventData);

    protected abstract void OnSinglePointerUp(PointerEventData eventData);

    protected override void OnDisable()
    {
        if (_pointerId == NullPointerID) return;
        OnPointerUp(new PointerEventData(_pointerId) { Position = KittenNap.Engine.Input.PointerPosition });
    }
}
