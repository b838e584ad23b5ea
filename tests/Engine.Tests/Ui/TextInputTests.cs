/*
 * Tests the text field by typing, pressing keys, pasting and tapping, then reading its text, focus
 * and selection. Focused builds a scene with one field and taps it; the helpers Type, Press, Paste
 * and SelectAll then queue input and step the host so that the field handles it. Tests start from
 * Focused and dispose the scene it returns. The clipboard is shared static state, so a test that
 * relies on its content sets it first.
 */
using System.Numerics;
using KittenNap.Engine;

namespace KittenNap.Engine.Tests.Ui;

public class TextInputTests
{
    /// <summary>
    /// The setup runs while the scene is built, so limits such as MaxLength hold before the first
    /// key arrives. The caller owns the returned scene and must dispose it.
    /// </summary>
    private static (UiScene Ui, TextInput Input) Focused(Action<TextInput>? setup = null)
    {
        TextInput input = null!;
        var ui = new UiScene(s =>
        {
            input = UiBuilder.TextInput(s.Root, "Name", "Level name", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 120));
            setup?.Invoke(input);
        });
        ui.Tap(UiScene.Center);
        Assert.True(input.IsFocused);
        return (ui, input);
    }

    private static void Type(UiScene ui, string text)
    {
        ui.Host.ScriptedInput.Type(text);
        ui.Host.Step();
    }

    /// <summary>
    /// Steps two frames per key, so that pressing the same key twice in a row reaches the field as
    /// two separate presses.
    /// </summary>
    private static void Press(UiScene ui, Key key)
    {
        ui.Host.ScriptedInput.PressKey(key);
        ui.Host.Step(2);
    }

    private static void Paste(UiScene ui, string clipboard)
    {
        UiClipboard.Text = clipboard;
        // Control is held only around the V and let go again, because a key left in KeysHeld would
        // turn later keys into shortcuts.
        ui.Host.ScriptedInput.KeysHeld.Add(Key.LeftControl);
        Press(ui, Key.V);
        ui.Host.ScriptedInput.KeysHeld.Remove(Key.LeftControl);
    }

    [Fact]
    public void Typing_goes_in_at_the_caret_and_backspace_removes_before_it()
    {
        var (ui, input) = Focused();
        using (ui)
        {
            var changes = new List<string>();
            input.ValueChanged.AddListener(changes.Add);
            Assert.False(input.Placeholder!.Enabled); // the hint hides while the field is focused
            Type(ui, "Kitty");
            // Two steps left put the caret between "Kit" and "ty", where the dash goes in and is
            // taken out again.
            Press(ui, Key.Left);
            Press(ui, Key.Left);
            Type(ui, "-");
            Press(ui, Key.Backspace);
            Press(ui, Key.Home);
            Type(ui, "A ");
            Assert.Equal("A Kitty", input.Text);
            Assert.Equal("A Kitty", input.TextDisplay!.Text);
            // One notice per change of text: the five letters typed in one frame count once, and
            // moving the caret gives none.
            Assert.Equal(["Kitty", "Kit-ty", "Kitty", "A Kitty"], changes);

            var ended = new List<string>();
            input.EditEnded.AddListener(ended.Add);
            Press(ui, Key.Enter);
            Assert.False(input.IsFocused);
            Assert.Equal(["A Kitty"], ended);
            Type(ui, "ignored");
            Assert.Equal("A Kitty", input.Text);
        }
    }

    [Fact]
    public void Paste_inserts_the_clipboard_and_copy_puts_the_text_there()
    {
        var (ui, input) = Focused();
        using (ui)
        {
            Type(ui, "Level ");
            Paste(ui, "1#2#3");
            Assert.Equal("Level 1#2#3", input.Text);

            UiClipboard.Text = "";
            // The right Control key must work like the left one, and copying takes the whole text
            // although nothing has been selected.
            ui.Host.ScriptedInput.KeysHeld.Add(Key.RightControl);
            Press(ui, Key.C);
            Assert.Equal("Level 1#2#3", UiClipboard.Text);
        }
    }

    [Fact]
    public void The_maximum_length_holds_for_typing_pasting_and_setting()
    {
        var (ui, input) = Focused(i => i.MaxLength = 8);
        using (ui)
        {
            Type(ui, "12345");
            Paste(ui, "abcdef");
            // Five characters leave room for three, so the paste is cut to "abc" and not refused
            // as a whole.
            Assert.Equal("12345abc", input.Text);
            Type(ui, "z");
            Assert.Equal("12345abc", input.Text);
            input.Text = "0123456789";
            Assert.Equal("01234567", input.Text);
        }
    }

    /// <summary>
    /// A minus counts only at the front, so "4-2" gives 42 and "--3" keeps one sign. The last row
    /// holds a digit of another script, which is dropped: only 0 to 9 are kept.
    /// </summary>
    [Theory]
    [InlineData("42", "42")]
    [InlineData("-7", "-7")]
    [InlineData("4-2", "42")]
    [InlineData("--3", "-3")]
    [InlineData("1a2b3", "123")]
    [InlineData("٣x", "")]
    public void Integer_only_mode_keeps_digits_and_one_leading_minus(string typed, string expected)
    {
        var (ui, input) = Focused(i => i.IntegerOnly = true);
        using (ui)
        {
            Type(ui, typed);
            Assert.Equal(expected, input.Text);
            Paste(ui, typed);
            // Setting the text replaces what the paste left behind and passes through the same
            // filter as typing.
            input.Text = typed;
            Assert.Equal(expected, input.Text);
        }
    }

    [Fact]
    public void In_integer_mode_nothing_goes_in_before_the_sign_and_a_press_elsewhere_ends_the_edit()
    {
        var (ui, input) = Focused(i => i.IntegerOnly = true);
        using (ui)
        {
            Type(ui, "-5");
            Press(ui, Key.Home);
            // The caret stands before the sign, where the digit would make "9-5", so it is refused
            // and the text stays.
            Type(ui, "9");
            Assert.Equal("-5", input.Text);

            var ended = 0;
            input.EditEnded.AddListener(_ => ended++);
            // The field covers x from 140 to 940 and y from 900 to 1020, so (50, 50) lies outside.
            // The edit must end exactly once.
            ui.Tap(new Vector2(50, 50));
            Assert.False(input.IsFocused);
            Assert.Equal(1, ended);
        }
    }
    private static void SelectAll(UiScene ui)
    {
        ui.Host.ScriptedInput.KeysHeld.Add(Key.LeftControl);
        Press(ui, Key.A);
        ui.Host.ScriptedInput.KeysHeld.Remove(Key.LeftControl);
    }

    /// <summary>After Ctrl+A: (what comes next, the text after it).</summary>
    [Theory]
    [InlineData("paste", "NEW")]
    [InlineData("type", "x")]
    [InlineData("backspace", "")]
    [InlineData("delete", "")]
    [InlineData("left", "-old code")]
    [InlineData("end", "old code-")]
    public void What_follows_a_select_all_replaces_the_text_or_a_caret_move_lets_the_selection_go(string next, string expected)
    {
        var (ui, input) = Focused();
        using (ui)
        {
            Type(ui, "old code");
            SelectAll(ui);
            Assert.True(input.AllSelected);
            switch (next)
            {
                case "paste": Paste(ui, "NEW"); break;
                case "type": Type(ui, "x"); break;
                case "backspace": Press(ui, Key.Backspace); break;
                case "delete": Press(ui, Key.Delete); break;
                // The dash marks where the caret went: left drops to the start of the old
                // selection, end to its end. In both cases the text is kept.
                case "left": Press(ui, Key.Left); Type(ui, "-"); break;
                case "end": Press(ui, Key.End); Type(ui, "-"); break;
            }
            Assert.Equal(expected, input.Text);
            Assert.False(input.AllSelected);
        }
    }

    [Fact]
    public void An_empty_field_has_nothing_to_select_and_losing_the_keyboard_drops_a_selection()
    {
        var (ui, input) = Focused();
        using (ui)
        {
            SelectAll(ui);
            Assert.False(input.AllSelected);
            Type(ui, "abc");
            SelectAll(ui);
            Press(ui, Key.Enter);
            Assert.False(input.AllSelected);
            // Focusing again must not bring the selection back. If it did, the "d" would replace
            // "abc" instead of being added after it.
            ui.Tap(UiScene.Center);
            Type(ui, "d");
            Assert.Equal("abcd", input.Text);
        }
    }
}
