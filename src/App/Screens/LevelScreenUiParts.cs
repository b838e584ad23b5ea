using KittenNap.Engine;
using Mavrin.Core.UI;

namespace KittenNap.App.Screens;

/// <summary>The level screen's interface as built by <see cref="LevelScreenUi.Build"/>: what the level screen binds to.</summary>
public sealed record LevelScreenUiParts
{
    public required Canvas Canvas { get; init; }

    /// <summary>Top left; the level screen binds it to its restart.</summary>
    public required Button RestartButton { get; init; }

    /// <summary>The pulsing ring around the restart button, hidden; shown while the game is stuck.</summary>
    public required SceneObject RestartHighlight { get; init; }

    /// <summary>Top right; opens the settings panel.</summary>
    public required Button SettingsButton { get; init; }

    /// <summary>Hidden; holds the sound and haptics toggles and the music button.</summary>
    public required SceneObject SettingsPanel { get; init; }

    public required Button SettingsCloseButton { get; init; }

    /// <summary>Hidden until the level is won.</summary>
    public required SceneObject SuccessPanel { get; init; }

    public required Button NextLevelButton { get; init; }

    /// <summary>Beside the next-level pill: opens the level map.</summary>
    public required Button SuccessMapButton { get; init; }

    /// <summary>Top right, under the settings button; opens the pause menu, as Esc does.</summary>
    public required Button PauseButton { get; init; }

    /// <summary>Hidden; resume, level map, settings and quit.</summary>
    public required SceneObject PauseMenu { get; init; }

    public required Button ResumeButton { get; init; }
    public required Button PauseMapButton { get; init; }
    public required Button PauseSettingsButton { get; init; }
    public required Button QuitButton { get; init; }

    /// <summary>Top centre; shows "Level N" through <see cref="LevelNumber"/>.</summary>
    public required TextLabel LevelLabel { get; init; }

    public required LevelNumberView LevelNumber { get; init; }

    public required Toggle SoundToggle { get; init; }
    public required Toggle HapticsToggle { get; init; }
    public required MusicButton MusicButton { get; init; }

    /// <summary>The button that presses <see cref="MusicButton"/>.</summary>
    public required Button MusicControl { get; init; }

    public required WarningTextManager Warnings { get; init; }

    /// <summary>
    /// What the top bar shows (the restart button's ring, the settings button, the level plate, the gold display, the pause button):
    /// the board is laid out below the lowest of them that it would reach under. Another element of the top bar joins this list.
    /// </summary>
    public required RectTransform[] TopBar { get; init; }

    /// <summary>The undo button under the restart button and the hint button, with its price, under the settings button.</summary>
    public required HelpButtonsUi.Parts Help { get; init; }

    /// <summary>Top centre, beside the level label: the gold balance, which the won coins fly into.</summary>
    public required RectTransform CoinDisplay { get; init; }

    public required TextLabel CoinAmount { get; init; }

    /// <summary>The success panel's stars, "+N" and the coins that fly from it.</summary>
    public required Mavrin.Game.SuccessRewardView SuccessReward { get; init; }
}
