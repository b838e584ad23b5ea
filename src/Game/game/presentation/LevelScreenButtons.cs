using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// Binds the level screen's buttons to its <see cref="GameManager"/>: restart, settings open and close, next
/// level, the pause menu's (open, resume, level map, settings, quit) and the success panel's level map. The binding
/// lives in a component so that it survives template copies and scene files, which keep no click listeners; it is
/// added when enabled and removed when disabled.
/// </summary>
public sealed class LevelScreenButtons : Component
{
    public GameManager? gameManager;
    public Button? restartButton;
    public Button? settingsButton;
    public Button? settingsCloseButton;
    public Button? nextLevelButton;
    public Button? pauseButton;
    public Button? resumeButton;
    public Button? pauseMapButton;
    public Button? pauseSettingsButton;
    public Button? quitButton;
    public Button? successMapButton;

    private readonly Action _restart;
    private readonly Action _openSettings;
    private readonly Action _closeSettings;
    private readonly Action _nextLevel;
    private readonly Action _pause;
    private readonly Action _resume;
    private readonly Action _levelMap;
    private readonly Action _quit;

    public LevelScreenButtons()
    {
        _restart = () => gameManager?.RestartBtn();
        _openSettings = () => gameManager?.ToggleSettingsPanel(true);
        _closeSettings = () => gameManager?.ToggleSettingsPanel(false);
        _nextLevel = () => gameManager?.NextLevelBtn();
        _pause = () => gameManager?.TogglePauseMenu(true);
        _resume = () => gameManager?.TogglePauseMenu(false);
        _levelMap = () => gameManager?.LevelMapBtn();
        _quit = () => gameManager?.QuitBtn();
    }

    protected override void OnEnable()
    {
        restartButton?.Clicked.AddListener(_restart);
        settingsButton?.Clicked.AddListener(_openSettings);
        settingsCloseButton?.Clicked.AddListener(_closeSettings);
        nextLevelButton?.Clicked.AddListener(_nextLevel);
        pauseButton?.Clicked.AddListener(_pause);
        resumeButton?.Clicked.AddListener(_resume);
        pauseMapButton?.Clicked.AddListener(_levelMap);
        pauseSettingsButton?.Clicked.AddListener(_openSettings);
        quitButton?.Clicked.AddListener(_quit);
        successMapButton?.Clicked.AddListener(_levelMap);
    }

    protected override void OnDisable()
    {
        restartButton?.Clicked.RemoveListener(_restart);
        settingsButton?.Clicked.RemoveListener(_openSettings);
        settingsCloseButton?.Clicked.RemoveListener(_closeSettings);
        nextLevelButton?.Clicked.RemoveListener(_nextLevel);
        pauseButton?.Clicked.RemoveListener(_pause);
        resumeButton?.Clicked.RemoveListener(_resume);
        pauseMapButton?.Clicked.RemoveListener(_levelMap);
        pauseSettingsButton?.Clicked.RemoveListener(_openSettings);
        quitButton?.Clicked.RemoveListener(_quit);
        successMapButton?.Clicked.RemoveListener(_levelMap);
    }
}
