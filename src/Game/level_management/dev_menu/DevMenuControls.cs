using KittenNap.Engine;

namespace Mavrin.Game.DevMenu;

/// <summary>
/// The developer menu's close control and keyboard: the close button and Esc hide the open menu. Sits on the
/// menu's root beside <see cref="DevMenu"/>; other screens ask <see cref="HoldsKeyboard"/> before acting on keys.
/// </summary>
public sealed class DevMenuControls : Component
{
    public Button? closeButton;

    private static readonly List<DevMenuControls> Live = new();
    private static int _escapeFrame = -1;

    private DevMenu? _menu;

    static DevMenuControls() => EngineState.OnReset(() =>
    {
        Live.Clear();
        _escapeFrame = -1;
    });

    /// <summary>True while a developer menu is open, or in the frame in which Esc closed one.</summary>
    public static bool HoldsKeyboard
    {
        get
        {
            if (_escapeFrame == Time.FrameCount) return true;
            foreach (var controls in Live)
                if (controls._menu is { IsOpen: true }) return true;
            return false;
        }
    }

    protected override void OnCreate() => _menu = GetComponent<DevMenu>();

    protected override void OnEnable()
    {
        Live.Add(this);
        closeButton?.Clicked.AddListener(Close);
    }

    protected override void OnDisable()
    {
        Live.Remove(this);
        closeButton?.Clicked.RemoveListener(Close);
    }

    // The load button names the level it loads from the start, not only after the first choice.
    protected override void OnFirstFrame()
    {
        if (_menu is { loadButtonText: { } label, Dropdown: { Options.Count: > 0 } dropdown })
            label.Text = _menu.loadButtonTextFormat.Replace("{0}", dropdown.CaptionText);
    }

    protected override void OnFrame()
    {
        if (_menu is not { IsOpen: true } || !Input.KeyDown(Key.Escape)) return;
        _escapeFrame = Time.FrameCount;
        _menu.CloseMenu();
    }

    private void Close() => _menu?.CloseMenu();
}
