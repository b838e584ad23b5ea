using KittenNap.Engine;
using Mavrin.Game.Events;
using Mavrin.Velkor.EventBus;
using Mavrin.Velkor.HapticManagement;
using Mavrin.Velkor.LevelManagement;
using Mavrin.Velkor.SoundManagement;

namespace Mavrin.Game;

/// <summary>
/// The level screen's controller: counts down the kittens still to come home, declares the win when the count
/// reaches zero (input off, the win reported, the success panel shortly after), serves the screen's buttons and
/// pulses the restart button while the game is stuck.
/// </summary>
public sealed class GameManager : Component
{
    public const float SuccessPanelDelay = 1.5f;
    public const string LevelLabelPrefix = "Level ";

    /// <summary>Active while taps may reach the board.</summary>
    public SceneObject? InputSystem;

    public SceneObject? SuccesPanel;
    public SceneObject? SettingsPanel;

    /// <summary>The pause menu: while it is open the board takes no taps and the level's time stands still.</summary>
    public SceneObject? PauseMenu;

    /// <summary>The level map's scene, which the map buttons open over the level screen; empty when there is none.</summary>
    public string levelMapScene = "";
    public KittyDecoder? decoder;

    /// <summary>Kittens still to come home.</summary>
    public int TotalKittyCount;

    public TextLabel? lvlTxt;

    /// <summary>A pulsing highlight of the restart button, shown while stuck.</summary>
    public SceneObject? restartBtnScaleFeedback;

    /// <summary>
    /// Set when the level is played in the level editor's test scene: the next-level button goes back to the editor,
    /// restart plays the test again, and nothing is reported to the player's progress.
    /// </summary>
    public LevelEditorTester? editorTester;

    /// <summary>Set when the level is the daily puzzle: its win counts for the streak, and the pack's progress is left alone.</summary>
    public DailyPuzzleRun? dailyPuzzle;

    private readonly EventListener<CatInTruePositionEvent> _onCatHome;
    private readonly EventListener<GameStuckEvent> _onStuck;
    private readonly EventListener<GameUnstuckEvent> _onUnstuck;
    private readonly EventListener<MoveUndoneEvent> _onUndone;

    public GameManager()
    {
        _onCatHome = (_, e) => CatCheck(e);
        _onStuck = (_, _) => GameStuck();
        _onUnstuck = (_, _) => GameUnStuck();
        _onUndone = (_, e) => MoveUndone(e);
    }

    /// <summary>The level was won: the last kitten came home, and the win stands.</summary>
    public bool IsWon { get; private set; }

    private static ILevelLoader? Loader => LevelServiceLocator.Instance.ActiveLoader;

    // Creation comes before any kitten's first frame, so the count is in place before the first arrival.
    protected override void OnCreate()
    {
        if (lvlTxt is not null && Loader is { } loader) lvlTxt.Text = LevelLabelPrefix + (loader.VirtualCurrentLevelIndex + 1);
        TotalKittyCount = decoder?.totalKittyCount ?? 0;
    }

    protected override void OnEnable()
    {
        EventBus<CatInTruePositionEvent>.AddListener(_onCatHome);
        EventBus<GameStuckEvent>.AddListener(_onStuck);
        EventBus<GameUnstuckEvent>.AddListener(_onUnstuck);
        EventBus<MoveUndoneEvent>.AddListener(_onUndone);
    }

    protected override void OnDisable()
    {
        EventBus<CatInTruePositionEvent>.RemoveListener(_onCatHome);
        EventBus<GameStuckEvent>.RemoveListener(_onStuck);
        EventBus<GameUnstuckEvent>.RemoveListener(_onUnstuck);
        EventBus<MoveUndoneEvent>.RemoveListener(_onUndone);
        // A level left while paused (for another level, from the map) must not leave the next one frozen.
        if (IsPaused) Time.TimeScale = 1;
    }

    public bool IsPaused => PauseMenu is { ActiveSelf: true };

    /// <summary>A kitten of any colour is home: one fewer to wait for; none left wins the level.</summary>
    public void CatCheck(CatInTruePositionEvent e)
    {
        TotalKittyCount--;
        if (TotalKittyCount > 0) return;
        IsWon = true;
        InputSystem?.SetActive(false);
        Invoke(nameof(ActivateSuccesPanel), SuccessPanelDelay);
        ReportComplete(isSuccess: true);
    }

    /// <summary>A kitten that had come home was sent back: one more to wait for.</summary>
    public void MoveUndone(MoveUndoneEvent e)
    {
        if (e.leftHome) TotalKittyCount++;
    }

    public void ActivateSuccesPanel()
    {
        HapticManagerModule.Instance.PlayPresetHaptic(HapticPreset.Success);
        SoundManagerModule.Instance.PlayOneShot(SoundManagerModule.LEVEL_SUCCESS);
        SuccesPanel?.SetActive(true);
    }

    public void NextLevelBtn()
    {
        if (editorTester is not null) editorTester.GoBackToCreating();
        else if (dailyPuzzle is not null) dailyPuzzle.GoOn();
        else Loader?.SmartLoad();
    }

    /// <summary>Reports a fail (ignored once a win is recorded), then lets the smart load pick the level.</summary>
    public void RestartBtn()
    {
        if (editorTester is not null)
        {
            editorTester.RestartTest();
            return;
        }
        if (dailyPuzzle is not null)
        {
            dailyPuzzle.Restart();
            return;
        }
        ReportComplete(isSuccess: false);
        Loader?.SmartLoad();
    }

    /// <summary>The board takes no taps while the settings panel is open.</summary>
    public void ToggleSettingsPanel(bool isActive)
    {
        SettingsPanel?.SetActive(isActive);
        UpdateInput(settingsOpen: isActive);
    }

    /// <summary>Opens or closes the pause menu; while it is open time stands still, so no flight or delay moves on.</summary>
    public void TogglePauseMenu(bool isActive)
    {
        if (PauseMenu is null || IsPaused == isActive) return;
        PauseMenu.SetActive(isActive);
        Time.TimeScale = isActive ? 0 : 1;
        UpdateInput(settingsOpen: SettingsPanel is { ActiveSelf: true });
    }

    /// <summary>Opens the level map over the level screen, which waits below it.</summary>
    public void LevelMapBtn()
    {
        if (levelMapScene.Length == 0 || !SceneManager.IsRegistered(levelMapScene) || SceneManager.GetSceneByPath(levelMapScene) is not null) return;
        SceneManager.LoadScene(levelMapScene, LoadMode.Additive);
    }

    public void QuitBtn()
    {
        Log.Info("The player quit the game from the pause menu.");
        Application.Quit();
    }

    // The board takes taps only while the level is played: not won, no panel open, not paused.
    private void UpdateInput(bool settingsOpen) => InputSystem?.SetActive(!IsWon && !IsPaused && !settingsOpen);

    public void GameStuck() => restartBtnScaleFeedback?.SetActive(true);

    public void GameUnStuck() => restartBtnScaleFeedback?.SetActive(false);

    private void ReportComplete(bool isSuccess)
    {
        if (editorTester is not null)
        {
            // An author's test is no part of the player's progress: its win is rated, and nothing is paid or kept.
            if (isSuccess) GetComponent<LevelResult>()?.SettleTrial();
            return;
        }
        if (dailyPuzzle is not null)
        {
            if (isSuccess) dailyPuzzle.Won(GetComponent<LevelResult>());
            return;
        }
        LevelServiceLocator.Instance.ActiveProgressionManager?.HandleLevelComplete(isSuccess, 0, null, null, null, true, true, true, true, true);
    }
}
