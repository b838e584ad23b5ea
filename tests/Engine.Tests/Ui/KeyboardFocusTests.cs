using System.Numerics;
using KittenNap.Engine;

namespace KittenNap.Engine.Tests.Ui;

/// <summary>The keyboard's focus among the controls of the topmost open layer: a bar of buttons, and a panel over it.</summary>
public class KeyboardFocusTests
{
    private sealed class Screen : IDisposable
    {
        public readonly UiScene Ui;
        public Button Left = null!, Right = null!, Below = null!, Hidden = null!, Open = null!;
        public Button Close = null!;
        public Toggle Switch = null!;
        public TextInput Field = null!;
        public SceneObject Panel = null!;
        public readonly List<string> Clicks = new();

        public Screen()
        {
            Ui = new UiScene(s =>
            {
                // The bar: two buttons side by side at the top, one under them, a hidden one and one that is switched off.
                Left = s.Button("Left", new Vector2(-300, 700), new Vector2(200, 120));
                Right = s.Button("Right", new Vector2(300, 710), new Vector2(200, 120));
                Below = s.Button("Below", new Vector2(0, 300), new Vector2(200, 120));
                Open = s.Button("Open", new Vector2(0, -300), new Vector2(200, 120));
                Hidden = s.Button("Hidden", new Vector2(0, -600), new Vector2(200, 120));
                Hidden.SceneObject.SetActive(false);
                s.Button("Off", new Vector2(300, -600), new Vector2(200, 120)).Interactable = false;

                // The panel, closed: a backdrop over the whole screen, a close button, a switch and a text field.
                Panel = new SceneObject("Panel", s.Root);
                Panel.AddComponent<RectTransform>().Stretch();
                var backdrop = new SceneObject("Backdrop", Panel.Transform);
                backdrop.AddComponent<RectTransform>().Stretch();
                backdrop.AddComponent<Image>().Color = new Color(0, 0, 0, 0.5f);
                Close = s.Button("Close", new Vector2(300, 400), new Vector2(120, 120), Panel.Transform);
                Switch = UiBuilder.Toggle(Panel.Transform, "Switch", "Switch", new Vector2(0.5f, 0.5f), new Vector2(0, 100), new Vector2(400, 100), isOn: true);
                Field = UiBuilder.TextInput(Panel.Transform, "Field", "Name", new Vector2(0.5f, 0.5f), new Vector2(0, -200), new Vector2(400, 100));
                Panel.SetActive(false);
            });
            foreach (var button in new[] { Left, Right, Below, Open, Close })
            {
                var name = button.Name;
                button.Clicked.AddListener(() => Clicks.Add(name));
            }
            Open.Clicked.AddListener(() => Panel.SetActive(true));
            Close.Clicked.AddListener(() => Panel.SetActive(false));
        }

        public void Press(Key key, bool shift = false)
        {
            if (shift) Ui.Host.ScriptedInput.KeysHeld.Add(Key.LeftShift);
            Ui.Host.ScriptedInput.PressKey(key);
            Ui.Host.Step();
            if (shift) Ui.Host.ScriptedInput.KeysHeld.Remove(Key.LeftShift);
            Ui.Host.Step();
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void Tab_goes_through_the_bar_in_reading_order_skipping_what_cannot_be_used_and_past_the_last_gives_the_keys_back()
    {
        using var s = new Screen();
        Assert.Null(KeyboardFocus.Current);
        Assert.False(KeyboardFocus.TryGetRing(out _));

        var order = new List<string?>();
        for (var i = 0; i < 5; i++)
        {
            s.Press(Key.Tab);
            order.Add(KeyboardFocus.Current?.Name);
        }
        // Left and Right share a row though Right sits a little higher; the hidden and the switched-off buttons are left out.
        Assert.Equal(["Left", "Right", "Below", "Open", null], order);
        s.Press(Key.Tab, shift: true);
        Assert.Same(s.Open, KeyboardFocus.Current);
        Assert.True(KeyboardFocus.TryGetRing(out var ring));
        Assert.Equal(s.Open.GetComponent<RectTransform>()!.ScreenRect, ring);

        // A press of the pointer ends keyboard use: no ring until the next key.
        s.Ui.Tap(new Vector2(10, 10));
        Assert.Null(KeyboardFocus.Current);
        Assert.False(KeyboardFocus.IsKeyboardInUse);
        Assert.Empty(s.Clicks);
    }

    [Fact]
    public void Arrows_move_to_the_nearest_control_their_way_and_Enter_and_Space_press_it()
    {
        using var s = new Screen();
        // Without a focused control the arrows belong to the screen below.
        s.Press(Key.Down);
        Assert.Null(KeyboardFocus.Current);

        s.Press(Key.Tab);
        s.Press(Key.Right);
        Assert.Same(s.Right, KeyboardFocus.Current);
        s.Press(Key.Down);
        Assert.Same(s.Below, KeyboardFocus.Current);
        s.Press(Key.Space);
        // Up from the middle: the nearer of the two, the one less far off to the side.
        s.Press(Key.Up);
        Assert.Same(s.Left, KeyboardFocus.Current);
        s.Press(Key.Enter);
        Assert.Equal(["Below", "Left"], s.Clicks);
        // Nothing further left: in the bottom layer the focus leaves the controls.
        s.Press(Key.Left);
        Assert.Null(KeyboardFocus.Current);

        // From a point of the screen below, the nearest control upwards within its cone.
        Assert.True(KeyboardFocus.FocusToward(s.Below.GetComponent<RectTransform>()!.ScreenRect.Center + new Vector2(0, -300), Vector2.UnitY));
        Assert.Same(s.Below, KeyboardFocus.Current);
        Assert.False(KeyboardFocus.FocusToward(new Vector2(1070, 960), Vector2.UnitX));
    }

    [Fact]
    public void A_panel_over_the_screen_takes_the_focus_keeps_it_inside_and_gives_it_back_to_the_button_that_opened_it()
    {
        using var s = new Screen();
        while (!ReferenceEquals(KeyboardFocus.Current, s.Open)) s.Press(Key.Tab);
        s.Press(Key.Enter);
        Assert.True(s.Panel.ActiveSelf);
        Assert.True(KeyboardFocus.LayerIsCovering);
        Assert.Same(s.Close, KeyboardFocus.Current);

        var order = new List<string?>();
        for (var i = 0; i < 4; i++)
        {
            s.Press(Key.Tab);
            order.Add(KeyboardFocus.Current?.Name);
        }
        // Round and round inside the panel; the bar below is out of reach.
        Assert.Equal(["Switch", "Field", "Close", "Switch"], order);
        s.Press(Key.Space);
        Assert.False(s.Switch.IsOn);
        // Nothing to its left: inside a panel the focus stays.
        s.Press(Key.Left);
        Assert.Same(s.Switch, KeyboardFocus.Current);

        // A text field holds the keys it is given: Tab and Space are its own until Enter lets it go.
        s.Press(Key.Tab);
        s.Press(Key.Enter);
        Assert.True(s.Field.IsFocused);
        s.Press(Key.Tab);
        s.Press(Key.Space);
        Assert.Same(s.Field, KeyboardFocus.Current);
        Assert.False(s.Switch.IsOn);
        s.Press(Key.Enter);
        Assert.False(s.Field.IsFocused);

        s.Press(Key.Tab);
        Assert.Same(s.Close, KeyboardFocus.Current);
        s.Press(Key.Enter);
        Assert.False(s.Panel.ActiveSelf);
        Assert.Same(s.Open, KeyboardFocus.Current);
        Assert.Equal(["Open", "Close"], s.Clicks);
    }

    [Fact]
    public void A_dropdown_opened_from_the_keyboard_is_chosen_from_with_the_arrows_and_Enter()
    {
        Dropdown dropdown = null!;
        using var ui = new UiScene(s => dropdown = UiBuilder.Dropdown(s.Root, "Levels", ["One", "Two", "Three"], new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 100)));
        void Press(Key key)
        {
            ui.Host.ScriptedInput.PressKey(key);
            ui.Host.Step(2);
        }
        Press(Key.Tab);
        Press(Key.Enter);
        Assert.True(dropdown.IsExpanded);
        Press(Key.Down);
        Press(Key.Down);
        Press(Key.Down);
        Press(Key.Space);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Same(dropdown, KeyboardFocus.Current);
    }
}
