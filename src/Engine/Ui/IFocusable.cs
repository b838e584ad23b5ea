namespace KittenNap.Engine;

/// <summary>A control that holds the keyboard focus (a text input, an open dropdown) and is told when it loses it.</summary>
internal interface IFocusable
{
    void OnFocusLost();
}
