using KittenNap.App.Content;
using KittenNap.App.Levels;
using KittenNap.Engine;
using Mavrin.Velkor.LevelManagement;

namespace KittenNap.App.Screens;

/// <summary>
/// Scenes for looking at the level screen's interface: on its own on a room-coloured background (as at the start
/// of a level, and with the developer menu open), and over a real level with the settings panel or the pause menu
/// open or, the board won, with the success panel shown. The level behind reports nothing to the level manager.
/// </summary>
public static class UiPreviewScenes
{
    public const string LevelUi = "Preview/LevelUi";
    public const string Settings = "Preview/Settings";
    public const string Success = "Preview/Success";
    public const string Pause = "Preview/Pause";
    public const string DevMenu = "Preview/DevMenu";

    /// <summary>The level shown behind the panels.</summary>
    public const string BackdropLevel = "Level 2";

    public static readonly Color Room = new(0.99f, 0.87f, 0.8f);

    public static void RegisterAll()
    {
        SceneManager.Register(LevelUi, _ => Build());
        SceneManager.Register(Settings, _ => BuildLevel(won: false).SettingsPanel.SetActive(true));
        SceneManager.Register(Success, _ => BuildLevel(won: true));
        SceneManager.Register(Pause, _ => BuildLevel(won: false).PauseMenu.SetActive(true));
        SceneManager.Register(DevMenu, _ =>
        {
            Build();
            // The copy creates itself when the scene starts; it opens once it is made.
            var menu = SceneObject.Copy(DevMenuTemplate.Get());
            menu.SceneObject.AddComponent<OpenAtStart>().menu = menu;
        });
    }

    private static LevelScreenUiParts Build()
    {
        WorldView.FixedBackground = Room;
        var ui = LevelScreenUi.Build();
        ui.RestartHighlight.SetActive(true);
        if (!HasLoadedLevel()) ShowSampleNumber(ui, "Level 7");
        return ui;
    }

    /// <summary>
    /// The backdrop level's screen, its controller switched off so that nothing is counted or reported; won, it is
    /// rated as a win in the fewest moves, so the success panel shows its stars and its coins fly (nothing is saved).
    /// </summary>
    private static LevelScreenUiParts BuildLevel(bool won)
    {
        var file = LevelScenes.FileOf(GameContent.Root, BackdropLevel);
        var parts = LevelScreen.Build(File.ReadAllText(file), $"Level file '{BackdropLevel}'");
        parts.Game.Enabled = false;
        parts.Game.lvlTxt = null;
        ShowSampleNumber(parts.Ui, BackdropLevel);
        if (won)
        {
            WonBoard.Seat(parts.Decoder);
            var win = parts.Game.SceneObject.AddComponent<WinAtStart>();
            win.result = parts.Result;
            win.panel = parts.Ui.SuccessPanel;
        }
        return parts.Ui;
    }

    private static void ShowSampleNumber(LevelScreenUiParts ui, string text)
    {
        ui.LevelNumber.Enabled = false;
        ui.LevelLabel.Text = text;
    }

    private static bool HasLoadedLevel()
    {
        try
        {
            return LevelServiceLocator.Instance.ActiveLoader is { HasFirstLevelOfTheSessionLoaded: true };
        }
        catch (Mavrin.Velkor.Exceptions.VelkorCommonException)
        {
            return false;
        }
    }

    /// <summary>Rates the win once the gold display shows the balance before it, then opens the success panel; the save is left alone.</summary>
    private sealed class WinAtStart : Component
    {
        public Mavrin.Game.LevelResult? result;
        public SceneObject? panel;

        protected override void OnFirstFrame()
        {
            result?.Settle(save: false);
            panel?.SetActive(true);
        }
    }

    private sealed class OpenAtStart : Component
    {
        public Mavrin.Game.DevMenu.DevMenu? menu;

        protected override void OnFirstFrame() => menu?.OpenMenu();
    }
}
