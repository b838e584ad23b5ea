namespace KittenNap.Engine;

/// <summary>
/// Base of the controls the pointer operates. It tints its target graphic (its own graphic unless set)
/// for the normal, pressed and disabled looks. A control is interactable when <see cref="Interactable"/>
/// is set and no group above it forbids interaction.
/// </summary>
public abstract class Selectable : Component, IPointerHandler
{
    public bool Interactable = true;

    /// <summary>The control the keyboard's ring starts on when its panel opens (the panel's main action), before the first in reading order.</summary>
    public bool KeyboardDefault;
    public Graphic? TargetGraphic;
    public Color NormalTint = Color.White;
    public Color PressedTint = new(0.78f, 0.78f, 0.78f);
    public Color DisabledTint = new(0.7f, 0.7f, 0.7f, 0.5f);

    private int _pressingPointer = int.MinValue;

    public bool IsPressed => _pressingPointer != int.MinValue;

    public bool IsInteractable => Interactable && IsActiveAndEnabled && UiGroup.AllowsInteraction(SceneObject);

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable || IsPressed) return;
        _pressingPointer = e.PointerId;
        UpdateLook();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        if (e.PointerId != _pressingPointer) return;
        _pressingPointer = int.MinValue;
        UpdateLook();
    }

    public virtual void OnPointerClick(PointerEventData e) { }

    public virtual void OnDrag(PointerEventData e) { }

    /// <summary>Pressed from the keyboard (Enter or Space on the focused control), as a click would press it.</summary>
    public virtual void Submit() { }

    protected internal override void OnEnable() => UpdateLook();

    protected internal override void OnDisable()
    {
        _pressingPointer = int.MinValue;
        UpdateLook();
    }

    // Groups above may change at any time; the look follows them each frame.
    protected internal override void OnFrame() => UpdateLook();

    protected void UpdateLook()
    {
        var target = TargetGraphic ?? SceneObject.GetComponent<Graphic>();
        if (target is null) return;
        target.StateTint = !IsInteractable ? DisabledTint : IsPressed ? PressedTint : NormalTint;
    }
}
