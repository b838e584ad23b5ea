using System.Numerics;
using KittenNap.Engine;
using Mavrin.Core.UI;
using Mavrin.Game;
using static KittenNap.App.Screens.UiKit;

namespace KittenNap.App.Screens;

/// <summary>
/// Builds the level screen's interface in the scene being built: a screen-space canvas with the restart button
/// and its stuck highlight (top left) and the undo button below or beside it, the level label and the gold display
/// (top centre), the settings button (top right) with the hint button and its price below or beside it and the pause
/// button under it, the hidden success panel, pause menu and settings panel (in that order, so that the settings opened
/// from the pause menu show over it) and the warnings overlay. Sprites come from the shipped content.
/// </summary>
public static class LevelScreenUi
{
    public const int SortOrder = 10;
    public const float CornerButtonSize = 150;
    public const float CornerInset = 120;
    public const float HighlightScale = 1.55f;
    public const float PauseButtonSize = 110;
    public const float PauseButtonGap = 12;

    /// <summary>The scene the map buttons open over the level screen.</summary>
    public const string LevelMapScene = "LevelMap";

    /// <summary>The undo button's dead-end ring, against the button's size.</summary>
    public const float HelpHighlightScale = 1.4f;

    // The level plate and the gold display sit side by side, centred between the corner buttons.
    public static readonly Vector2 LevelPlateSize = new(320, 116);
    public const float TopBarGap = 30;
    public static float TopPairWidth => LevelPlateSize.X + TopBarGap + CoinDisplayUi.Size.X;
    public static Vector2 LevelPlatePosition => new(-TopPairWidth / 2 + LevelPlateSize.X / 2, -CornerInset);
    public static Vector2 CoinDisplayPosition => new(TopPairWidth / 2 - CoinDisplayUi.Size.X / 2, -CornerInset);

    public static LevelScreenUiParts Build()
    {
        var canvas = Canvas.Create("Level UI", SortOrder);
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        // Sized against the window's short side: a wide window keeps a slim top bar and room for the board.
        canvas.Fit = CanvasFit.Contain;
        var root = canvas.Transform;

        var restart = SpriteButton(root, "Restart Button", "ui/button_restart", TopLeft, new Vector2(CornerInset, -CornerInset), CornerButtonSize);
        var highlight = SpriteImage(restart.Transform, "Stuck Highlight", "fx/ring", Centre, Vector2.Zero, new Vector2(CornerButtonSize * HighlightScale));
        highlight.RaycastTarget = false;
        highlight.SceneObject.AddComponent<Pulse>();
        highlight.SceneObject.SetActive(false);

        var settingsButton = SpriteButton(root, "Settings Button", "ui/button_settings", TopRight, new Vector2(-CornerInset, -CornerInset), CornerButtonSize);
        var pauseButton = SpriteButton(root, "Pause Button", "ui/button_pause", TopRight,
            new Vector2(-CornerInset, -CornerInset - (CornerButtonSize + PauseButtonSize) / 2 - PauseButtonGap), PauseButtonSize);
        var help = HelpButtonsUi.Build(root, CoinEconomy.HintPrice, pauseButton);

        var plate = SpriteImage(root, "Level Plate", "ui/rounded", TopCentre, LevelPlatePosition, LevelPlateSize);
        plate.Color = Light.WithAlpha(0.85f);
        plate.RaycastTarget = false;
        var label = Label(plate.Transform, "Level Label", "Level 1", 64, Ink, Centre, Vector2.Zero, LevelPlateSize);
        var levelNumber = label.SceneObject.AddComponent<LevelNumberView>();

        var success = SuccessPanelUi.Build(root);
        var pause = PauseMenuUi.Build(root);
        var settings = SettingsPanelUi.Build(root);
        var warnings = BuildWarnings(root);
        // Last, so that it shows over the panels' dimming and the won coins land on it in full colour.
        var coins = CoinDisplayUi.Build(root, TopCentre, CoinDisplayPosition);
        success.Reward.canvas = canvas;

        return new LevelScreenUiParts
        {
            Canvas = canvas,
            RestartButton = restart,
            RestartHighlight = highlight.SceneObject,
            SettingsButton = settingsButton,
            SettingsPanel = settings.Panel,
            SettingsCloseButton = settings.Close,
            SuccessPanel = success.Panel,
            NextLevelButton = success.Next,
            SuccessMapButton = success.Map,
            PauseButton = pauseButton,
            PauseMenu = pause.Menu,
            ResumeButton = pause.Resume,
            PauseMapButton = pause.Map,
            PauseSettingsButton = pause.Settings,
            QuitButton = pause.Quit,
            LevelLabel = label,
            LevelNumber = levelNumber,
            SoundToggle = settings.Sound,
            HapticsToggle = settings.Haptics,
            MusicButton = settings.Music,
            MusicControl = settings.MusicControl,
            Warnings = warnings,
            CoinDisplay = coins.Display,
            CoinAmount = coins.Amount,
            SuccessReward = success.Reward,
            TopBar = [highlight.SceneObject.GetComponent<RectTransform>()!, settingsButton.SceneObject.GetComponent<RectTransform>()!, plate.SceneObject.GetComponent<RectTransform>()!, coins.Display,
                pauseButton.SceneObject.GetComponent<RectTransform>()!],
            Help = help,
        };
    }

    /// <summary>
    /// Hands the interface to the level screen's controller: its panels, label and highlight, and components that
    /// bind the buttons and keys to it (kept in the scene, so they survive saving the scene to a file).
    /// </summary>
    public static void Connect(LevelScreenUiParts ui, GameManager gameManager)
    {
        gameManager.SuccesPanel = ui.SuccessPanel;
        gameManager.SettingsPanel = ui.SettingsPanel;
        gameManager.PauseMenu = ui.PauseMenu;
        gameManager.levelMapScene = LevelMapScene;
        gameManager.lvlTxt = ui.LevelLabel;
        gameManager.restartBtnScaleFeedback = ui.RestartHighlight;

        var buttons = ui.Canvas.SceneObject.AddComponent<LevelScreenButtons>();
        buttons.gameManager = gameManager;
        buttons.restartButton = ui.RestartButton;
        buttons.settingsButton = ui.SettingsButton;
        buttons.settingsCloseButton = ui.SettingsCloseButton;
        buttons.nextLevelButton = ui.NextLevelButton;
        buttons.pauseButton = ui.PauseButton;
        buttons.resumeButton = ui.ResumeButton;
        buttons.pauseMapButton = ui.PauseMapButton;
        buttons.pauseSettingsButton = ui.PauseSettingsButton;
        buttons.quitButton = ui.QuitButton;
        buttons.successMapButton = ui.SuccessMapButton;
        ui.Canvas.SceneObject.AddComponent<LevelScreenKeys>().gameManager = gameManager;
    }

    /// <summary>The warnings overlay: the band of the screen, between its anchors, where the floating warnings show.</summary>
    internal static WarningTextManager BuildWarnings(Transform root, Vector2? anchorMin = null, Vector2? anchorMax = null)
    {
        var overlay = new SceneObject("Warnings", root).AddComponent<RectTransform>();
        overlay.SetAnchors(anchorMin ?? new Vector2(0.08f, 0.64f), anchorMax ?? new Vector2(0.92f, 0.76f));
        overlay.OffsetMin = Vector2.Zero;
        overlay.OffsetMax = Vector2.Zero;
        var manager = overlay.SceneObject.AddComponent<WarningTextManager>();
        manager.spawnOffset = overlay;
        manager.floatingTextTemplate = WarningTextTemplate.Get();
        return manager;
    }
}
