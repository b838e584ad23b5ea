using KittenNap.Engine;
using Mavrin.Velkor.LevelManagement;

namespace Mavrin.Game.DevMenu;

/// <summary>
/// The developer's level menu: a dropdown of every level by name and a button that loads the chosen one.
/// It is shown and hidden through its interface group and stops game time while open; the board below takes
/// no taps meanwhile (<see cref="AnyOpen"/>). Survives scene loads.
/// </summary>
public sealed class DevMenu : Component
{
    private static readonly List<DevMenu> Live = new();

    static DevMenu() => EngineState.OnReset(Live.Clear);

    /// <summary>True while some developer menu is shown: its taps belong to the menu, not to what lies below it.</summary>
    public static bool AnyOpen
    {
        get
        {
            foreach (var menu in Live)
                if (menu.IsOpen) return true;
            return false;
        }
    }

    [Serialized] private Dropdown? _dropdown;

    /// <summary>The level list; it holds no options of its own until the menu is created.</summary>
    public Dropdown? Dropdown
    {
        get => _dropdown;
        set => _dropdown = value;
    }

    public Button? loadButton;
    public TextLabel? loadButtonText;
    public string loadButtonTextFormat = "Load {0}";

    /// <summary>Opens the level editor.</summary>
    public Button? editorButton;

    private UiGroup? _canvasGroup;

    public bool IsOpen => _canvasGroup is { Alpha: > 0f, Interactable: true };

    protected override void OnCreate()
    {
        _canvasGroup = GetComponent<UiGroup>();
        SceneObject.KeepAcrossLoads(SceneObject);
        var database = SceneLevelDatabase.Instance;
        var names = new List<string>(database.LevelCount);
        for (var i = 0; i < database.LevelCount; i++) names.Add(database.Levels[i].Name);
        _dropdown?.AddOptions(names);
    }

    protected override void OnEnable()
    {
        Live.Add(this);
        loadButton?.Clicked.AddListener(OnLoadButtonClicked);
        _dropdown?.ValueChanged.AddListener(OnDropdownValueChanged);
        editorButton?.Clicked.AddListener(OnEditorButtonClicked);
    }

    protected override void OnDisable()
    {
        Live.Remove(this);
        loadButton?.Clicked.RemoveListener(OnLoadButtonClicked);
        _dropdown?.ValueChanged.RemoveListener(OnDropdownValueChanged);
        editorButton?.Clicked.RemoveListener(OnEditorButtonClicked);
    }

    private void OnDropdownValueChanged(int _)
    {
        // A plain substitution: an authored format with stray braces must not break the menu.
        if (loadButtonText is not null && _dropdown is not null)
            loadButtonText.Text = loadButtonTextFormat.Replace("{0}", _dropdown.CaptionText);
    }

    private void OnLoadButtonClicked()
    {
        try
        {
            LevelServiceLocator.Instance.ActiveLoader!.LoadLevelWithIndex(_dropdown?.Value ?? 0, null, false);
        }
        finally
        {
            CloseMenu();
        }
    }

    private void OnEditorButtonClicked()
    {
        SceneManager.LoadScene(Mavrin.Game.EditorScenes.Creator);
        CloseMenu();
    }

    public void OpenMenu()
    {
        Time.TimeScale = 0f;
        SetShown(true);
    }

    public void CloseMenu()
    {
        Time.TimeScale = 1f;
        SetShown(false);
    }

    private void SetShown(bool shown)
    {
        // A menu opened in the frame it was copied, before its creation, finds its group here.
        _canvasGroup ??= GetComponent<UiGroup>();
        if (_canvasGroup is null) return;
        _canvasGroup.Alpha = shown ? 1f : 0f;
        _canvasGroup.BlocksInput = shown;
        _canvasGroup.Interactable = shown;
    }
}
