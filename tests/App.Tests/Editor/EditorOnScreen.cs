using System.Numerics;
using KittenNap.App.Editor;
using KittenNap.App.Tests.Game;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Tests.Editor;

/// <summary>
/// The editor scene on a headless host, worked as an author would: buttons tapped where they are drawn and cells
/// painted with the pointer held down across them.
/// </summary>
internal sealed class EditorOnScreen
{
    public const int Box = 1, Wall = 2, Decoration = 3, Treat = 4, Start = 5, Toys = 6;

    private readonly HeadlessHost _host;

    private EditorOnScreen(HeadlessHost host) => _host = host;

    public TileManager Grid => SceneObject.FindFirst<TileManager>()!;
    public EditorObjsManager Editor => SceneObject.FindFirst<EditorObjsManager>()!;
    public TileSpawner Spawner => SceneObject.FindFirst<TileSpawner>()!;
    public LevelEncoder Encoder => SceneObject.FindFirst<LevelEncoder>()!;
    public LevelDecoder Decoder => SceneObject.FindFirst<LevelDecoder>()!;
    public TextInput NameField => Encoder.lvlNameIF!;
    public TextInput CodeField => Decoder.lvlCodeIF!;

    /// <summary>The editor's button of that name, found in its interface.</summary>
    public Button ButtonNamed(string name) => SceneObject.FindByName(name)!.GetComponent<Button>()!;

    /// <summary>Opens the code pop-up, types a code into its field and taps Decode.</summary>
    public void Decode(string code)
    {
        Tap(ButtonNamed("Code Button"));
        CodeField.Text = code;
        Tap(ButtonNamed("Decode Button"));
    }

    /// <summary>The grid's cell texts, lines joined by " / " and cells by ' ', '.' for an empty cell.</summary>
    public string Texts() => string.Join(" / ", Enumerable.Range(0, Grid.LineCount).Select(i =>
        string.Join(" ", Enumerable.Range(0, Grid.ColumnCount).Select(j => Text(i, j) is { Length: > 0 } t ? t : "."))));

    /// <summary>Opens "EditorLevel" on a host started as the app starts, at the window's default size.</summary>
    public static EditorOnScreen Open(HeadlessHost host, int width = 540, int height = 960)
    {
        host.ScriptedInput.ScreenWidth = width;
        host.ScriptedInput.ScreenHeight = height;
        host.Capture.Clear();
        SceneManager.LoadScene(EditorScene.Name);
        host.Step(3);
        return new EditorOnScreen(host);
    }

    /// <summary>The editor already on screen (after coming back from the test scene).</summary>
    public static EditorOnScreen Attach(HeadlessHost host) => new(host);

    public Vector2 CellPoint(int line, int column) => LevelOnScreen.ScreenOf(Grid.Cell(line, column).Transform.Position);

    public void Tap(Component control) => LevelOnScreen.TapUi(_host, control);

    public void TapCell(int line, int column) => _host.Tap(CellPoint(line, column));

    /// <summary>Presses on the first cell, moves over the others with the button held, and lets go.</summary>
    public void Stroke(params (int Line, int Column)[] cells)
    {
        var input = _host.ScriptedInput;
        input.PointerPosition = CellPoint(cells[0].Line, cells[0].Column);
        input.PointerPressed = true;
        _host.Step();
        foreach (var (line, column) in cells.Skip(1))
        {
            input.PointerPosition = CellPoint(line, column);
            _host.Step();
        }
        input.PointerPressed = false;
        _host.Step();
    }

    /// <summary>Taps an element's tool button.</summary>
    public void TakeTool(int element) => Tap(Editor.spawnedToolBtns[element]!.toolBtn!);

    /// <summary>Opens an element's pop-up by its badge, taps a variant, and for a list sets its values through the panel.</summary>
    public void ChooseInPopUp(int element, int variant, params int[] list)
    {
        Tap(Editor.spawnedToolBtns[element]!.toolTypeBtn!);
        var popUp = Editor.spawnedToolPopUps[element]!;
        Tap(popUp.typeButtons[variant]);
        if (list.Length > 0 && popUp.otherDataHolder is { } panel)
        {
            var binding = panel.GetComponent<OtherDataPanelButtons>()!;
            while (panel.otherData.Length > list.Length) Tap(binding.fewerButton!);
            while (panel.otherData.Length < list.Length) Tap(binding.moreButton!);
            for (var i = 0; i < list.Length; i++)
            {
                Tap(panel.otherDataButtons[i].otherDataBtn!);
                Tap(binding.valueButtons[list[i]]);
            }
        }
        Tap(popUp.crossButton!);
    }

    public string Text(int line, int column) => Grid.Cell(line, column).tileObjsId;
}
