using KittenNap.Engine;

namespace Mavrin.Game;

/// <summary>
/// Binds the level screen's buttons to its <see cref="GameManager"/>: restart, settings open and close, next
/// level. The binding lives in a component so that it survives template copies and scene files, which keep
/// no click listeners; it is added when enabled and removed when disabled.
/// </summary>
public sealed class LevelScreenButtons : Component
{
    public GameManager? gameManager;
    public Button? restartButton;
    public Button? settingsButton;
    public Button? settingsCloseButton;
    public Button? nextLevelButton;

    private readonly Action _restart;
    private readonly Action _openSettings;
    private readonly Action _closeSettings;
    private readonly Action _nextLevel;

    public LevelScreenButtons()
    {
        _restart = () => gameManager?.RestartBtn();
        _openSettings = () => gameManager?.ToggleSettingsPanel(true);
        _closeSettings = () => gameManager?.ToggleSettingsPanel(false);
        _nextLevel = () => gameManager?.NextLevelBtn();
    }

    protected override void OnEnable()
    {
        restartButton?.Clicked.AddListener(_restart);
        settingsButton?.Clicked.AddListener(_openSettings);
        settingsCloseButton?.Clicked.AddListener(_closeSettings);
        nextLevelButton?.Clicked.AddListener(_nextLevel);
    }

    protected override void OnDisable()
    {
        restartButton?.Clicked.RemoveListener(_restart);
        settingsButton?.Clicked.RemoveListener(_openSettings);
        settingsCloseButton?.Clicked.RemoveListener(_closeSettings);
        nextLevelButton?.Clicked.RemoveListener(_nextLevel);
    }
}
