using KittenNap.Engine;
using Mavrin.Game.DevMenu;

namespace Mavrin.Game;

/// <summary>
/// The level screen's keyboard: Esc closes the topmost panel (the settings panel, then the pause menu) and, with
/// none open, opens the pause menu; Enter on the shown success panel goes to the next level; all through the
/// <see cref="GameManager"/> as the buttons do. Keys wait while the developer menu or the level map holds the keyboard,
/// and a key that pressed the focused button (<see cref="KeyboardFocus"/>) is not taken again here.
/// </summary>
public sealed class LevelScreenKeys : Component
{
    public GameManager? gameManager;

    protected override void OnFrame()
    {
        var escape = Input.KeyDown(Key.Escape);
        var enter = Input.KeyDown(Key.Enter);
        if (!escape && !enter || gameManager is null || DevMenuControls.HoldsKeyboard || KeyboardOverlays.HoldKeyboard || KeyboardFocus.HandledThisFrame) return;
        if (escape && gameManager.SettingsPanel is { ActiveInHierarchy: true })
            gameManager.ToggleSettingsPanel(false);
        else if (escape)
            gameManager.TogglePauseMenu(!gameManager.IsPaused);
        else if (gameManager.SuccesPanel is { ActiveInHierarchy: true } && !gameManager.IsPaused)
            gameManager.NextLevelBtn();
    }
}
