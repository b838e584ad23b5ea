using System.Text;

namespace KittenNap.Engine;

/// <summary>
/// A one-line text field. A click gives it the keyboard focus; typed text goes in at the caret;
/// Backspace, Delete, Left, Right, Home and End edit and move; Ctrl+A selects the whole text (what is typed or pasted
/// next replaces it, Backspace or Delete empties the field, a move of the caret lets it go); Ctrl+V pastes and Ctrl+C
/// copies the whole text through <see cref="UiClipboard"/>; Enter or a press elsewhere ends the edit.
/// <see cref="MaxLength"/> (0 = none) and <see cref="IntegerOnly"/> (digits with an optional leading
/// '-') hold for typing, pasting and setting <see cref="Text"/> alike.
/// </summary>
public sealed class TextInput : Selectable, IFocusable
{
    private const float RepeatDelay = 0.45f;
    private const float RepeatInterval = 0.04f;

    private string _text = "";
    private int _caret;
    private Key _repeatKey;
    private float _repeatAt;
    private float _focusTime;
    private int _focusFrame = -1;

    public TextLabel? TextDisplay;
    public TextLabel? Placeholder;
    public int MaxLength;
    public bool IntegerOnly;

    public UiEvent<string> ValueChanged { get; } = new();
    public UiEvent<string> EditEnded { get; } = new();

    public string Text
    {
        get => _text;
        set
        {
            var clean = Filter(value ?? "", 0, "");
            if (clean == _text) return;
            SetTextWithoutNotify(clean);
            ValueChanged.Invoke(_text);
        }
    }

    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    public bool IsFocused => ReferenceEquals(UiInput.Focused, this);

    /// <summary>The whole text is selected (Ctrl+A): what comes next replaces it.</summary>
    public bool AllSelected { get; private set; }

    /// <summary>Whether the caret shows now (it blinks while focused).</summary>
    public bool CaretVisible => IsFocused && ((Time.UnscaledTimeSinceStart - _focusTime) % 1f) < 0.55f;

    public void SetTextWithoutNotify(string value)
    {
        _text = Filter(value ?? "", 0, "");
        _caret = _text.Length;
        AllSelected = false;
        Refresh();
    }

    public void Focus()
    {
        if (!IsInteractable) return;
        UiInput.SetFocus(this);
        _focusTime = Time.UnscaledTimeSinceStart;
        _focusFrame = Time.FrameCount;
        _caret = _text.Length;
        Refresh();
    }

    public void Unfocus() => UiInput.ClearFocus(this);

    public override void OnPointerClick(PointerEventData e)
    {
        AllSelected = false;
        if (!IsFocused) Focus();
    }

    public override void Submit() => Focus();

    void IFocusable.OnFocusLost()
    {
        AllSelected = false;
        Refresh();
        EditEnded.Invoke(_text);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        UiInput.ClearFocus(this);
    }

    protected internal override void OnFrame()
    {
        base.OnFrame();
        // The key that focused the field from the keyboard (Enter, Space) is neither typed nor a way out.
        if (!IsFocused || _focusFrame == Time.FrameCount) return;
        if (!IsInteractable)
        {
            Unfocus();
            return;
        }
        if (Input.ControlHeld)
        {
            if (Input.KeyDown(Key.A)) AllSelected = _text.Length > 0;
            if (Input.KeyDown(Key.V)) Insert(UiClipboard.Text);
            if (Input.KeyDown(Key.C)) UiClipboard.Text = _text;
        }
        else if (Input.TypedText.Length > 0)
        {
            Insert(Input.TypedText);
        }
        if (Pressed(Key.Backspace) && (AllSelected || _caret > 0)) Remove(_caret - 1);
        if (Pressed(Key.Delete) && (AllSelected || _caret < _text.Length)) Remove(_caret);
        if (Pressed(Key.Left)) MoveCaret(AllSelected ? 0 : Math.Max(0, _caret - 1));
        if (Pressed(Key.Right)) MoveCaret(AllSelected ? _text.Length : Math.Min(_text.Length, _caret + 1));
        if (Input.KeyDown(Key.Home)) MoveCaret(0);
        if (Input.KeyDown(Key.End)) MoveCaret(_text.Length);
        if (Input.KeyDown(Key.Enter) || Input.KeyDown(Key.Escape)) Unfocus();
    }

    private void MoveCaret(int to)
    {
        _caret = to;
        AllSelected = false;
    }

    /// <summary>A selected text goes first, for what replaces it.</summary>
    private bool TakeSelection()
    {
        if (!AllSelected) return false;
        AllSelected = false;
        _text = "";
        _caret = 0;
        return true;
    }

    /// <summary>A key that went down this frame, or is held long enough to repeat.</summary>
    private bool Pressed(Key key)
    {
        var now = Time.UnscaledTimeSinceStart;
        if (Input.KeyDown(key))
        {
            _repeatKey = key;
            _repeatAt = now + RepeatDelay;
            return true;
        }
        if (_repeatKey != key || !Input.KeyHeld(key)) return false;
        if (now < _repeatAt) return false;
        _repeatAt = now + RepeatInterval;
        return true;
    }

    private void Insert(string typed)
    {
        var replaced = TakeSelection();
        var before = _text[.._caret];
        var after = _text[_caret..];
        var accepted = Filter(typed, before.Length, before, after);
        if (accepted.Length == 0)
        {
            if (!replaced) return;
            Refresh();
            ValueChanged.Invoke(_text);
            return;
        }
        _text = before + accepted + after;
        _caret += accepted.Length;
        Refresh();
        ValueChanged.Invoke(_text);
    }

    private void Remove(int index)
    {
        if (TakeSelection())
        {
            Refresh();
            ValueChanged.Invoke(_text);
            return;
        }
        _text = _text.Remove(index, 1);
        if (index < _caret) _caret--;
        Refresh();
        ValueChanged.Invoke(_text);
    }

    /// <summary>The characters of <paramref name="typed"/> that may go in at <paramref name="position"/>, within the length limit.</summary>
    private string Filter(string typed, int position, string before, string after = "")
    {
        var room = MaxLength > 0 ? Math.Max(0, MaxLength - before.Length - after.Length) : int.MaxValue;
        if (IntegerOnly && after.StartsWith('-')) return ""; // nothing may stand before the sign
        var accepted = new StringBuilder();
        var hasMinus = before.StartsWith('-');
        foreach (var ch in typed)
        {
            if (accepted.Length >= room) break;
            if (char.IsControl(ch)) continue;
            if (IntegerOnly)
            {
                if (ch == '-')
                {
                    if (position + accepted.Length != 0 || hasMinus) continue;
                    hasMinus = true;
                }
                else if (!char.IsAsciiDigit(ch))
                {
                    continue;
                }
            }
            accepted.Append(ch);
        }
        return accepted.ToString();
    }

    private void Refresh()
    {
        if (TextDisplay is not null)
        {
            TextDisplay.Text = _text;
            TextDisplay.CaretOwner = this;
        }
        if (Placeholder is not null) Placeholder.Enabled = _text.Length == 0 && !IsFocused;
    }
}
