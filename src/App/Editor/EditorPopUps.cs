/*
 * Builds the level editor's dialogs under one layer and wires their buttons to the editor's
 * controller and the tile spawner. Build runs one private builder per dialog; each makes its
 * panel, ties the close button to the controller's own toggle for that dialog, and returns what
 * others need. Build then stores the dialogs and count fields on the controller, which shows and
 * hides them, and returns the same objects with the remaining fields and buttons as Parts.
 */
using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;
using static KittenNap.App.Editor.EditorUiKit;
using static KittenNap.App.Screens.UiKit;

namespace KittenNap.App.Editor;

/// <summary>
/// The editor's pop-ups, hidden: the ground colour chooser, the clear-all question, the moves and time fields,
/// the level type chooser and the level code field. Each one stops painting while it is open.
/// </summary>
public static class EditorPopUps
{
    public sealed record Parts(
        SceneObject Ground,
        SceneObject ClearAll,
        Button ClearYes,
        SceneObject MoveTime,
        TextInput MoveField,
        TextInput TimeField,
        SceneObject LevelType,
        SceneObject Decoder,
        TextInput CodeField,
        Button DecodeButton,
        Button PasteButton);

    /// <summary>
    /// The builders run before the controller's pop-up fields are set. That works because their
    /// handlers only capture the controller and use it on a click, so no handler may be run before
    /// Build returns.
    /// </summary>
    public static Parts Build(Transform layer, EditorObjsManager editor, TileSpawner spawner)
    {
        var ground = Ground(layer, editor, spawner);
        var (clear, yes) = ClearAll(layer, editor, spawner);
        var (moveTime, moves, time) = MoveTime(layer, editor);
        var type = LevelType(layer, editor);
        var (decoder, codeField, decode, paste) = Decoder(layer, editor);
        editor.groundColorPopUpObj = ground;
        editor.cleanAlltilesPopUp = clear;
        editor.movetimeCountPanelObj = moveTime;
        editor.moveCountInput = moves;
        editor.timeCountInput = time;
        editor.levelTypePopUp = type;
        editor.decoderPopUp = decoder;
        return new Parts(ground, clear, yes, moveTime, moves, time, type, decoder, codeField, decode, paste);
    }

    /// <summary>
    /// Choosing a colour applies it and closes the dialog, so there is no separate confirm button.
    /// The content hangs under the panel, while the screen's object is what the controller
    /// receives.
    /// </summary>
    private static SceneObject Ground(Transform layer, EditorObjsManager editor, TileSpawner spawner)
    {
        var screen = PopUp(layer, "Ground Pop-up", "Ground colour", new Vector2(900, 460), out var panel, out var close);
        close.Clicked.AddListener(() => editor.ActivateGroundColorPopUp(false));
        var names = CellTemplate.GroundColours;
        var previews = new SceneObject[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            // A for loop has one variable shared by all its handlers. Without this copy every tile
            // would pass the final value of i, which is 5 for five colours and past the last
            // index.
            var colour = i;
            // Centres the row whatever the number of colours: five give -300, -150, 0, 150 and
            // 300. The step of 150 leaves 26 between tiles 124 wide, so a sixth colour would need
            // 874 of the panel's 900.
            var x = (i - (names.Length - 1) / 2f) * 150;
            var tile = SpriteImage(panel.Transform, $"Ground {names[i]}", $"editor/ground/{names[i]}", Centre, new Vector2(x, -40), new Vector2(124, 124));
            var button = tile.SceneObject.AddComponent<Button>();
            button.TargetGraphic = tile;
            button.Clicked.AddListener(() =>
            {
                spawner.SetGroundColor(colour);
                editor.ActivateGroundColorPopUp(false);
            });
            // The mark is larger than its tile and lies over it, so it is taken out of pointer
            // hits to leave the clicks to the tile's button.
            var chosen = SpriteImage(tile.Transform, "Chosen", "editor/ui/selected", Centre, Vector2.Zero, new Vector2(150, 150));
            chosen.RaycastTarget = false;
            previews[i] = chosen.SceneObject;
        }
        // The marks stand in the order of CellTemplate.GroundColours, so a mark's index equals the
        // colour number given to SetGroundColor. Keep the two in step.
        editor.groundObjs = previews;
        return screen.SceneObject;
    }

    private static (SceneObject, Button) ClearAll(Transform layer, EditorObjsManager editor, TileSpawner spawner)
    {
        var screen = PopUp(layer, "Clear Pop-up", "Clear the grid?", new Vector2(820, 480), out var panel, out var close);
        close.Clicked.AddListener(() => editor.ActivatecleanAlltilesPopUp(false));
        Label(panel.Transform, "Question", "Every cell becomes empty.", 44, Ink, Centre, new Vector2(0, 20), new Vector2(700, 70));
        // Only this button touches the grid; Keep and the close button just hide the question.
        var yes = Pill(panel.Transform, "Yes Button", "Clear", "pink", Centre, new Vector2(-150, -110), new Vector2(260, 124), () =>
        {
            spawner.ClearAllTiles();
            editor.ActivatecleanAlltilesPopUp(false);
        });
        Pill(panel.Transform, "No Button", "Keep", "blue", Centre, new Vector2(150, -110), new Vector2(260, 124), () => editor.ActivatecleanAlltilesPopUp(false));
        return (screen.SceneObject, yes);
    }

    private static (SceneObject, TextInput, TextInput) MoveTime(Transform layer, EditorObjsManager editor)
    {
        var screen = PopUp(layer, "Move Time Pop-up", "Moves and time", new Vector2(900, 640), out var panel, out var close);
        close.Clicked.AddListener(() => editor.ActivateMovetimeCountPanelObjPopUp(false));
        // The two rows differ only in caption, height and callback, and each callback belongs to
        // the controller field that Build fills with that row's input.
        var moves = CountRow(panel.Transform, "Moves", 60, editor.SetMoveCount);
        var time = CountRow(panel.Transform, "Time", -130, editor.SetTimeCount);
        Label(panel.Transform, "Hint", "-1 means not set", 32, Ink.WithAlpha(0.6f), new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(600, 50));
        return (screen.SceneObject, moves, time);
    }

    /// <summary>
    /// Both buttons share one callback: true for Set, false for Reset. It receives only that flag
    /// and not the typed text, so the returned field must reach the controller as well.
    /// </summary>
    private static TextInput CountRow(Transform panel, string caption, float y, Action<bool> set)
    {
        var label = Label(panel, caption + " Label", caption, 44, Ink, Centre, new Vector2(-330, y), new Vector2(160, 70));
        label.Alignment = HorizontalAlignment.Left;
        var field = UiBuilder.TextInput(panel, caption + " Field", "-1", Centre, new Vector2(-110, y), new Vector2(240, 100));
        field.IntegerOnly = true;
        field.MaxLength = EditorObjsManager.MaxCountLength;
        // Starts at -1, the value the dialog's hint calls not set, without announcing it as a
        // change made by the user.
        field.SetTextWithoutNotify("-1");
        Pill(panel, caption + " Set", "Set", "green", Centre, new Vector2(120, y), new Vector2(170, 110), () => set(true));
        Pill(panel, caption + " Reset", "Reset", "pink", Centre, new Vector2(305, y), new Vector2(190, 110), () => set(false));
        return field;
    }

    private static SceneObject LevelType(Transform layer, EditorObjsManager editor)
    {
        var screen = PopUp(layer, "Level Type Pop-up", "Level type", new Vector2(760, 780), out var panel, out var close);
        close.Clicked.AddListener(() => editor.ToggleLevelTypePopUp(false));
        // The position of a name in LevelTypeNames is the type number passed to SetLevelType, so
        // reordering the names changes what each button selects. ToArray makes the buttons now and
        // once; a lazy Select would build them anew at each enumeration.
        editor.levelTypeButtons = EditorUi.LevelTypeNames.Select((name, i) =>
        {
            var type = i;
            // Buttons go downwards from 150 in steps of 130, so the first three sit at 150, 20 and
            // -110 with a gap of 14 between them. Every type after the second is pink.
            return Pill(panel.Transform, $"Type {name}", name, i == 0 ? "green" : i == 1 ? "blue" : "pink", Centre, new Vector2(0, 150 - i * 130), new Vector2(440, 116), () =>
            {
                editor.SetLevelType(type);
                editor.ToggleLevelTypePopUp(false);
            });
        }).ToArray();
        return screen.SceneObject;
    }

    private static (SceneObject, TextInput, Button, Button) Decoder(Transform layer, EditorObjsManager editor)
    {
        var screen = PopUp(layer, "Decoder Pop-up", "Level code", new Vector2(980, 560), out var panel, out var close);
        close.Clicked.AddListener(() => editor.ActivatedecoderPopUp(false));
        Label(panel.Transform, "Hint", "Paste a level code (Ctrl+V) and decode it into the grid.", 32, Ink.WithAlpha(0.7f), Centre, new Vector2(0, 70), new Vector2(860, 50));
        var field = UiBuilder.TextInput(panel.Transform, "Code Field", "Level code", Centre, new Vector2(0, -20), new Vector2(860, 104));
        // A code is one long line: the field shows the part around the caret, which the arrows and Home and End move.
        if (field.TextDisplay is { } shown) shown.Wrap = false;
        // Pasting replaces the field's whole text and does not decode it. The field then takes the
        // keyboard, so the code can be edited straight away.
        var paste = Pill(panel.Transform, "Paste Button", "Paste", "blue", Centre, new Vector2(-150, -160), new Vector2(260, 120), () =>
        {
            field.Text = Clipboard.Text;
            field.Focus();
        });
        // Gets no action here because the decoder component is made later; EditorScene binds the
        // click to its CheckForDecode.
        var decode = Pill(panel.Transform, "Decode Button", "Decode", "green", Centre, new Vector2(150, -160), new Vector2(260, 120));
        return (screen.SceneObject, field, decode, paste);
    }
}
