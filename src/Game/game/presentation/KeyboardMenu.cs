using KittenNap.Engine;
using Mavrin.Game.DevMenu;

namespace Mavrin.Game;

/// <summary>
/// A column of buttons played from the keyboard: Up and Down (or Tab and Shift+Tab) move the focus, which a frame
/// behind the focused button shows, and Enter or Space presses it. The focus starts on the first button each time the
/// menu opens. Keys wait while a screen above holds them: a panel in <see cref="coveredBy"/>, the level map, the
/// developer menu.
/// </summary>
public sealed class KeyboardMenu : Component
{
    public Button[] buttons = [];

    /// <summary>A sibling of the buttons, drawn before them, that rings the focused one.</summary>
    public RectTransform? focusFrame;

    /// <summary>How far the frame stands out around the focused button, in its parent's units.</summary>
    public float frameMargin = 14;

    /// <summary>Panels opened over the menu; while one is shown, its keys are not the menu's.</summary>
    public SceneObject[] coveredBy = [];

    private int _focused;

    public Button? Focused => _focused >= 0 && _focused < buttons.Length ? buttons[_focused] : null;

    protected override void OnEnable()
    {
        _focused = 0;
        Place();
    }

    protected override void OnFrame()
    {
        if (buttons.Length == 0 || DevMenuControls.HoldsKeyboard || KeyboardOverlays.HoldKeyboard) return;
        foreach (var panel in coveredBy)
            if (panel is { ActiveInHierarchy: true }) return;
        var back = Input.KeyDown(Key.Up) || Input.KeyDown(Key.Tab) && (Input.KeyHeld(Key.LeftShift) || Input.KeyHeld(Key.RightShift));
        var on = Input.KeyDown(Key.Down) || Input.KeyDown(Key.Tab) && !back;
        if (back || on) Move(back ? -1 : 1);
        else if ((Input.KeyDown(Key.Enter) || Input.KeyDown(Key.Space)) && Focused is { } button) button.Click();
    }

    /// <summary>Moves the focus to the next shown button in the direction of <paramref name="step"/>, round the ends.</summary>
    private void Move(int step)
    {
        for (var i = 1; i <= buttons.Length; i++)
        {
            var next = ((_focused + step * i) % buttons.Length + buttons.Length) % buttons.Length;
            if (buttons[next] is not { IsInteractable: true }) continue;
            _focused = next;
            break;
        }
        Place();
    }

    private void Place()
    {
        if (focusFrame is null) return;
        var target = Focused?.SceneObject.GetComponent<RectTransform>();
        focusFrame.SceneObject.SetActive(target is not null);
        if (target is null) return;
        focusFrame.SetAnchors(target.AnchorMin, target.AnchorMax);
        focusFrame.Pivot = target.Pivot;
        focusFrame.SizeDelta = target.SizeDelta + new System.Numerics.Vector2(frameMargin * 2);
        focusFrame.AnchoredPosition = target.AnchoredPosition;
    }
}
