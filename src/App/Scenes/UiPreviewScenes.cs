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
            Copy(DevMenuTemplate.Get()).OpenMenu();
        });
    }

    private static T Copy<T>(T template) where T : Component => SceneObject.Copy(template);

    private static LevelScreenUiParts Build()
    {
        WorldView.FixedBackground = Room;
        var ui = LevelScreenUi.Build();
        ui.RestartHighlight.SetActive(true);
        if (!HasLoader())
        {
            // Without a booted level manager the label keeps a sample number.
            ui.LevelNumber.Enabled = false;
            ui.LevelLabel.Text = "Level 7";
        }
        return ui;
    }

    private static bool HasLoader()
    {
        try
        {
            return LevelServiceLocator.Instance.ActiveLoader is not null;
        }
        catch (Mavrin.Velkor.Exceptions.VelkorCommonException)
        {
            return false;
        }
    }
}
