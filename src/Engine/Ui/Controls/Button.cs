namespace KittenNap.Engine;

/// <summary>A control that notifies <see cref="Clicked"/> when it is pressed and released over itself while interactable.</summary>
public sealed class Button : Selectable
{
    public UiEvent Clicked { get; } = new();

    public override void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable) Clicked.Invoke();
    }

    /// <summary>Clicks the button from code, as the pointer would (nothing when not interactable).</summary>
    public void Click()
    {
        if (IsInteractable) Clicked.Invoke();
    }

    public override void Submit() => Click();
}
