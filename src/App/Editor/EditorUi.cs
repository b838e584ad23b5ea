/*
 * Builds the whole editor screen in one call and hands back the parts that other code must reach.
 * Build lays out a top and a bottom group, then adds the pop-up layers and the warning band, and
 * last gives the groups and the band to the layout component. Along the way it stores references
 * in the editor and the spawner, so both must exist beforehand and depend on this call for their
 * buttons, labels and parent transforms. The setting chips and grid buttons get their click
 * actions here, while the buttons returned as properties of Parts get none and wait for the
 * caller.
 */
using System.Collections.Immutable;
using System.Numerics;
using KittenNap.App.Screens;
using KittenNap.Engine;
using Mavrin.Game;
using static KittenNap.App.Editor.EditorUiKit;
using static KittenNap.App.Screens.UiKit;

namespace KittenNap.App.Editor;

/// <summary>
/// The editor's interface: the level's name, undo and redo, its code and the actions that need an encoded level,
/// then the level settings as chips; the grid's size and shift buttons and the tool panel; a band where the editor's
/// messages stack. <see cref="EditorLayout"/> places them for the window: in a column above and below the grid in a
/// tall window, beside it in a wide one. Pop-ups and the elements' own pop-ups lie above everything.
/// </summary>
public static class EditorUi
{
    public const int SortOrder = 10;
    /// <summary>
    /// The position in this list is the index of the label in the level type chip's toolType array,
    /// so reordering the names changes which label an index shows.
    /// </summary>
    public static readonly ImmutableArray<string> LevelTypeNames = ["normal", "bonus", "hard", "very hard"];

    /// <summary>The band of the screen where the test scene's warnings float: over the board, below its top bar.</summary>
    public static readonly Vector2 WarningsMin = new(0.06f, 0.5f), WarningsMax = new(0.94f, 0.6f);

    /// <summary>The top group (name, code, actions, chips) and the bottom group (grid buttons, tools), in canvas units.</summary>
    public static readonly Vector2 TopSize = new(1040, 400), BottomSize = new(1060, 440);

    /// <summary>
    /// The eight buttons held as properties of their own are made without a click action, so the
    /// receiver has to add the listeners. The buttons in GridButtons already act on the grid.
    /// </summary>
    public sealed record Parts
    {
        public required Canvas Canvas { get; init; }
        public required TextInput NameField { get; init; }
        public required Button EncodeButton { get; init; }
        public required Button CopyButton { get; init; }
        public required Button TestButton { get; init; }
        public required Button AddToPackButton { get; init; }
        public required Button CodeButton { get; init; }
        public required Button ExitButton { get; init; }
        public required EditorPopUps.Parts PopUps { get; init; }
        /// <summary>
        /// This is the inner rectangle with the grid layout, the same one whose transform the
        /// editor gets, and not the panel picture around it.
        /// </summary>
        public required RectTransform ToolPanel { get; init; }
        public required WarningTextManager Warnings { get; init; }
        /// <summary>
        /// Keyed by the button's own name, such as "Column -" or "Shift left", not by the caption
        /// of its group.
        /// </summary>
        public required IReadOnlyDictionary<string, Button> GridButtons { get; init; }
        public required Button UndoButton { get; init; }
        public required Button RedoButton { get; init; }
        public required EditorLayout Layout { get; init; }
    }

    /// <summary>
    /// The grid is only captured by click actions and is not called while the screen is built. The
    /// editor and the spawner have fields assigned during the call.
    /// </summary>
    public static Parts Build(EditorObjsManager editor, TileSpawner spawner, TileManager grid)
    {
        var canvas = Canvas.Create("Editor UI", SortOrder);
        canvas.Fit = CanvasFit.Contain;
        var root = canvas.Transform;

        var top = UiBuilder.Rect(root, "Top Bar", TopCentre, new Vector2(0, -210), TopSize);
        var name = UiBuilder.TextInput(top.Transform, "Name Field", "Level name", TopLeft, new Vector2(225, -70), new Vector2(410, 108));
        name.MaxLength = 40;
        var undo = Round(top.Transform, "Undo Button", "editor/ui/undo", TopLeft, new Vector2(495, -68), 100);
        var redo = Round(top.Transform, "Redo Button", "editor/ui/redo", TopLeft, new Vector2(605, -68), 100);
        var code = Pill(top.Transform, "Code Button", "Level code", "blue", TopLeft, new Vector2(800, -68), new Vector2(250, 120));
        var exit = Round(top.Transform, "Exit Button", "ui/button_close", TopRight, new Vector2(-60, -68), 108);

        // Four pills 250 wide stand 260 apart, which leaves gaps of 10 and takes 1030 of the row's
        // 1040 units. A wider pill needs new positions for its neighbours too.
        var actions = UiBuilder.Rect(top.Transform, "Actions", TopCentre, new Vector2(0, -200), new Vector2(1040, 124));
        var encode = Pill(actions.Transform, "Encode Button", "Encode", "green", Centre, new Vector2(-390, 0), new Vector2(250, 124));
        var copy = Pill(actions.Transform, "Copy Button", "Copy", "blue", Centre, new Vector2(-130, 0), new Vector2(250, 124));
        var test = Pill(actions.Transform, "Test Button", "Test", "green", Centre, new Vector2(130, 0), new Vector2(250, 124));
        var pack = Pill(actions.Transform, "Add To Pack Button", "Add to pack", "pink", Centre, new Vector2(390, 0), new Vector2(250, 124));
        // Encode is not in this list, so whatever the editor does to the buttons that wait for an
        // encoded level leaves Encode alone.
        editor.needToReadyButtons = [copy, test, pack];

        BuildChips(top.Transform, editor, spawner);

        var bottom = UiBuilder.Rect(root, "Bottom Bar", new Vector2(0.5f, 0), new Vector2(0, 230), BottomSize);
        var gridButtons = BuildGridButtons(bottom.Transform, grid);
        // Measured from the group's bottom edge, the panel covers 14 to 250 (centre 132, height
        // 236) and the grid buttons' row 270 to 410 (centre 340, height 140). Both stay inside the
        // group's height of 440 with 20 units between them.
        var panel = SpriteImage(bottom.Transform, "Tool Panel", "ui/panel", new Vector2(0.5f, 0), new Vector2(0, 132), new Vector2(1060, 236));
        var tools = UiBuilder.Rect(panel.Transform, "Tools", Centre, new Vector2(0, 4), new Vector2(1010, 180));
        // The tools get no positions here: the layout places the children in cells of the
        // template's button size, so changing that size changes how many fit across the 1010
        // units.
        var toolLayout = tools.SceneObject.AddComponent<GridLayout>();
        toolLayout.CellSize = ToolTemplates.ButtonSize;
        toolLayout.Spacing = new Vector2(4, 8);
        editor.toolPanelTransform = tools.Transform;

        // The pop-ups, the elements' pop-ups and the warnings lie above every other part of the screen.
        var popUpLayer = Layer(root, "Pop-ups");
        // These layers get their place on top by joining the root after both bars, so keep the
        // calls in this order. The elements' pop-ups come after the editor's own, and the warnings
        // after both.
        var popUps = EditorPopUps.Build(popUpLayer.Transform, editor, spawner);
        var elementPopUps = Layer(root, "Element Pop-ups");
        editor.toolPopUpsTransform = elementPopUps.Transform;
        var warnings = LevelScreenUi.BuildWarnings(root, WarningsMin, WarningsMax);
        // Every note still on screen keeps its own line in the band, one under another.
        warnings.floatingTextTemplate = EditorWarningTemplate.Get();
        warnings.stackWindow = EditorWarning.Lifetime;
        // A step of 56 under text of size 42 leaves 14 units between one note and the next.
        warnings.stackStep = EditorWarningTemplate.LineStep;
        // The layout receives the two groups whole. The positions given above are relative to a
        // group or to something inside it, so they hold wherever the group is moved.
        var layout = canvas.SceneObject.AddComponent<EditorLayout>();
        layout.canvas = canvas;
        layout.top = top;
        layout.bottom = bottom;
        layout.messages = warnings.spawnOffset;

        return new Parts
        {
            Canvas = canvas,
            NameField = name,
            EncodeButton = encode,
            CopyButton = copy,
            TestButton = test,
            AddToPackButton = pack,
            CodeButton = code,
            ExitButton = exit,
            PopUps = popUps,
            ToolPanel = tools,
            Warnings = warnings,
            GridButtons = gridButtons,
            UndoButton = undo,
            RedoButton = redo,
            Layout = layout,
        };
    }

    /// <summary>The level settings: ground colour, moves and time, level type, auto-tiling, clearing and the bug report.</summary>
    private static void BuildChips(Transform top, EditorObjsManager editor, TileSpawner spawner)
    {
        var row = UiBuilder.Rect(top, "Settings", TopCentre, new Vector2(0, -335), new Vector2(1040, 128));
        var size = new Vector2(164, 128);
        // Gives the centre of chip i: 164 wide at a step of 172 leaves gaps of 8. The six chips
        // run from X(0) = -430 to X(5) = 430, so their outer edges lie at -512 and 512 in a row
        // that ends at 520. A seventh would be centred at 602, outside the row.
        float X(int i) => -430 + i * 172;

        // The pop-up is built only after the chips. That works because the lambda calls the editor
        // at the click, not now.
        Chip(row.Transform, "Ground Chip", "Ground", Centre, new Vector2(X(0), 0), size, out var ground, () => editor.ActivateGroundColorPopUp(true));
        var groundButton = ground.SceneObject.AddComponent<ToolBtn>();
        // One tile per ground colour, in the order of GroundColours, with only the first active at
        // the start. The colour's name is also the end of the sprite path, so a new colour needs a
        // picture of that name.
        groundButton.toolType = CellTemplate.GroundColours.Select((colour, i) =>
        {
            var tile = SpriteImage(ground.Transform, $"Ground {colour}", $"editor/ground/{colour}", Centre, Vector2.Zero, new Vector2(64, 64));
            // Takes the tile out of pointer hits, so that it does not cover the chip that has the
            // button.
            tile.RaycastTarget = false;
            tile.SceneObject.SetActive(i == 0);
            return tile.SceneObject;
        }).ToArray();
        editor.groundBtnObj = groundButton;

        Chip(row.Transform, "Moves Chip", "Moves, time", Centre, new Vector2(X(1), 0), size, out var moves, () => editor.ActivateMovetimeCountPanelObjPopUp(true));
        // The content area is the chip less its margins, 164 - 24 = 140 by 128 - 56 = 72 units.
        // Wrapping is off and shrinking on, so a long summary gets smaller on one line instead of
        // breaking into several.
        var limits = Label(moves.Transform, "Text", MoveTimeSummary.NothingSet, 40, Ink, Centre, Vector2.Zero, moves.Size);
        limits.RaycastTarget = false;
        limits.Wrap = false;
        limits.ShrinkToFit = true;
        var summary = moves.SceneObject.AddComponent<MoveTimeSummary>();
        summary.spawner = spawner;
        summary.label = limits;

        Chip(row.Transform, "Level Type Chip", "Level type", Centre, new Vector2(X(2), 0), size, out var type, () => editor.ToggleLevelTypePopUp(true));
        var typeButton = type.SceneObject.AddComponent<ToolBtn>();
        // Labels take the place of pictures here: one per level type, stacked at the same spot, so
        // just one may be active at a time. Index 0, "normal", shows first.
        typeButton.toolType = LevelTypeNames.Select((typeName, i) =>
        {
            var label = Label(type.Transform, $"Type {i}", typeName, 34, Ink, Centre, Vector2.Zero, type.Size);
            label.SceneObject.SetActive(i == 0);
            return label.SceneObject;
        }).ToArray();
        editor.levelTypeChooseButton = typeButton;

        // The click goes straight to the spawner's method, without a lambda that opens a pop-up.
        Chip(row.Transform, "Auto-tile Chip", "Auto-tile", Centre, new Vector2(X(3), 0), size, out var autoContent, spawner.CoolCheckerOnOff);
        var lamp = UiBuilder.Panel(autoContent.Transform, "State", Centre, Vector2.Zero, new Vector2(130, 52), Color.White, 26);
        lamp.RaycastTarget = false;
        var state = Label(lamp.Transform, "Text", CoolChecker.ActiveText, 32, Color.White, Centre, Vector2.Zero, new Vector2(130, 52));
        // The chip keeps no state of its own. The spawner gets the lamp and its text, which start
        // out white and with the active wording.
        spawner.coolCheckerBtnImg = lamp;
        spawner.coolCheckerText = state;

        Chip(row.Transform, "Clear Chip", "Clear", Centre, new Vector2(X(4), 0), size, out var clear, () => editor.ActivatecleanAlltilesPopUp(true));
        Label(clear.Transform, "Text", "all", 40, Ink, Centre, Vector2.Zero, clear.Size).RaycastTarget = false;

        Chip(row.Transform, "Bug Chip", "Bug?", Centre, new Vector2(X(5), 0), size, out var bug, editor.SendBugReport);
        Label(bug.Transform, "Text", "report", 36, Ink, Centre, Vector2.Zero, bug.Size).RaycastTarget = false;
    }

    /// <summary>The grid's size at its four edges and the shifts of its content, as round buttons in captioned pairs.</summary>
    private static Dictionary<string, Button> BuildGridButtons(Transform bottom, TileManager grid)
    {
        var row = UiBuilder.Rect(bottom, "Grid Buttons", new Vector2(0.5f, 0), new Vector2(0, 340), new Vector2(1060, 140));
        // Filled through the indexer, so a repeated name would replace the earlier entry while
        // both buttons stayed on the screen. Keep the names unique across the groups.
        var buttons = new Dictionary<string, Button>();
        (string Caption, (string Name, string Sprite, Action Act)[] Buttons)[] groups =
        [
            ("Right", [("Column -", "editor/ui/minus", () => grid.ColumnValueChanger(-1)), ("Column +", "editor/ui/plus", () => grid.ColumnValueChanger(1))]),
            ("Bottom", [("Line -", "editor/ui/minus", () => grid.LineValueChanger(-1)), ("Line +", "editor/ui/plus", () => grid.LineValueChanger(1))]),
            ("Left", [("Left -", "editor/ui/minus", () => grid.ColumnReverseValueChanger(-1)), ("Left +", "editor/ui/plus", () => grid.ColumnReverseValueChanger(1))]),
            ("Top", [("Top -", "editor/ui/minus", () => grid.LineReverseValueChanger(-1)), ("Top +", "editor/ui/plus", () => grid.LineReverseValueChanger(1))]),
            ("Shift", [
                ("Shift left", "editor/ui/left", () => grid.ShiftArray((int)ShiftDirection.Left)),
                ("Shift up", "editor/ui/up", () => grid.ShiftArray((int)ShiftDirection.Up)),
                ("Shift down", "editor/ui/down", () => grid.ShiftArray((int)ShiftDirection.Down)),
                ("Shift right", "editor/ui/right", () => grid.ShiftArray((int)ShiftDirection.Right))]),
        ];
        const float button = 78, gap = 6, groupGap = 26;
        // A group of n buttons takes n * 84 - 6 units, since the last has no gap after it. The
        // four pairs take 162 each and the shifts 330, together 978, and four group gaps of 26
        // make the width 1082.
        var width = groups.Sum(g => g.Buttons.Length * (button + gap) - gap) + groupGap * (groups.Length - 1);
        // From here on x is the left edge of the next button. It starts at -541, which centres all
        // the groups on the row.
        var x = -width / 2;
        foreach (var (caption, members) in groups)
        {
            var groupWidth = members.Length * (button + gap) - gap;
            // The caption is centred over its group's buttons and may reach 10 units past them on
            // either side.
            Label(row.Transform, caption, caption, 28, Ink.WithAlpha(0.8f), Centre, new Vector2(x + groupWidth / 2, 48), new Vector2(groupWidth + 20, 36)).RaycastTarget = false;
            foreach (var (name, sprite, act) in members)
            {
                // Positions are centres, so half a button is added to the left edge: the first one
                // lies at -541 + 39 = -502.
                buttons[name] = Round(row.Transform, name, sprite, Centre, new Vector2(x + button / 2, -10), button, act);
                x += button + gap;
            }
            // The inner loop has already added a gap after the last button, so it is taken off
            // again. After the first pair x is -373, and adding 20 gives -353, exactly 26 past
            // that pair's right edge at -379.
            x += groupGap - gap;
        }
        return buttons;
    }
}
