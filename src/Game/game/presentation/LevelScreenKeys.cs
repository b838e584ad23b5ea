using KittenNap.Engine;
using Mavrin.Game.DevMenu;

namespace Mavrin.Game;

/// <summary>
/// The level screen's keyboard: Esc closes the open settings panel, Enter on the shown success panel goes to
/// the next level, both through the <see cref="GameManager"/> as the buttons do. Keys wait while the
/// developer menu holds the keyboard, and a key that pressed the focused button (<see cref="KeyboardFocus"/>) is not
/// taken again here.
/// </summary>
public sealed class LevelScreenKeys : Component
{
    public GameManager? gameManager;

    protected override void OnFrame()
    {
        var escape = Input.KeyDown(Key.Escape);
        var enter = Input.KeyDown(Key.Enter);
        if (!escape && !enter || gameManager is null || DevMenuControls.HoldsKeyboard || KeyboardFocus.HandledThisFrame) return;
        if (escape && gameManager.SettingsPanel is { ActiveInHierarchy: true })
            gameManager.ToggleSettingsPanel(false);
        else if (enter && gameManager.SuccesPanel is { ActiveInHierarchy: true })
            gameManager.NextLevelBtn();
    }
}
