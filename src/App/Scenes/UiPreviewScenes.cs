using KittenNap.Engine;
using Mavrin.Velkor.LevelManagement;

namespace KittenNap.App.Screens;

/// <summary>
/// Scenes for looking at the level screen's interface on its own, on a room-coloured background: as it is at the
/// start of a level, with the settings panel open, with the success panel shown, and with the developer menu open.
/// </summary>
public static class UiPreviewScenes
{
    public const string LevelUi = "Preview/LevelUi";
    public const string Settings = "Preview/Settings";
    public const string Success = "Preview/Success";
    public const string DevMenu = "Preview/DevMenu";

    public static readonly Color Room = new(0.99f, 0.87f, 0.8f);

    public static void RegisterAll()
    {
        SceneManager.Register(LevelUi, _ => Build());
        SceneManager.Register(Settings, _ => Build().SettingsPanel.SetActive(true));
        SceneManager.Register(Success, _ => Build().SuccessPanel.SetActive(true));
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
        if (!HasLoader())
        {
            // Without a level on the loader the label keeps a sample number.
            ui.LevelNumber.Enabled = false;
            ui.LevelLabel.Text = "Level 7";
        }
        return ui;
    }

    private static bool HasLoader()
    {
        try
        {
            return LevelServiceLocator.Instance.ActiveLoader is { VirtualCurrentLevelIndex: >= 0 };
        }
        catch (Mavrin.Velkor.Exceptions.VelkorCommonException)
        {
            return false;
        }
    }

    private sealed class OpenAtStart : Component
    {
        public Mavrin.Game.DevMenu.DevMenu? menu;

        protected override void OnFirstFrame() => menu?.OpenMenu();
    }
}
