using KittenNap.Engine;
using Mavrin.Game.DevMenu;

namespace Mavrin.Game;

/// <summary>
/// Level codes are something players share: Ctrl+V in the test scene plays the code on the clipboard. A code that
/// cannot be read gets the decoder's warning, and the level on screen stays as it is.
/// </summary>
public sealed class TestCodePaste : Component
{
    public LevelEditorTester? tester;

    protected override void OnFrame()
    {
        if (!Input.ControlHeld || !Input.KeyDown(Key.V) || UiInput.Focused is TextInput || DevMenuControls.HoldsKeyboard) return;
        Play(Clipboard.Text);
    }

    /// <summary>Plays <paramref name="code"/> in the test scene when it can be read; false, with the warning, when not.</summary>
    public bool Play(string? code)
    {
        var text = (code ?? "").Trim();
        if (Refusal(text) is { } refusal)
        {
            EditorWarning.Send(this, refusal, EditorWarning.Red);
            return false;
        }
        Prefs.SetString(LevelEditorTester.TestLevelIdKey, text);
        tester?.RestartTest();
        return true;
    }

    /// <summary>True for a code the test scene can show: every field readable and a grid it can hold.</summary>
    public static bool CanPlay(string? code) => Refusal(code) is null;

    /// <summary>Why the test scene cannot show <paramref name="code"/> (its grid too large, or the code unreadable), or null when it can.</summary>
    public static string? Refusal(string? code)
    {
        if (LevelCodeChecks.ForPlayTime(code, 0, 1) is not { Accepted: true, Level: { } level }) return LevelCodeMessages.WrongFormat;
        var grid = level.ReadGrid();
        if (InGameDeceodeHolder.Fits(grid)) return null;
        return grid.LineCount > LevelGrid.MaxSide || grid.ColumnCount > LevelGrid.MaxSide ? EditorFlowMessages.GridTooLarge : LevelCodeMessages.WrongFormat;
    }
}
