using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// Presses the <see cref="MusicButton"/> when the <see cref="Button"/> on the same object is clicked. The binding
/// lives in a component so that it survives template copies and scene files, which keep no click listeners.
/// </summary>
public sealed class MusicButtonClick : Component
{
    private Button? _button;
    private MusicButton? _music;

    protected override void OnCreate()
    {
        _button = GetComponent<Button>();
        _music = GetComponent<MusicButton>();
        if (_button is null || _music is null)
            Log.Warning($"MusicButtonClick on '{Name}': the object needs both a button and a music button.");
    }

    protected override void OnEnable() => _button?.Clicked.AddListener(Press);

    protected override void OnDisable() => _button?.Clicked.RemoveListener(Press);

    private void Press() => _music?.ToggleSoundBtn();
}
