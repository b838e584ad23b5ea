using System.Numerics;
using KittenNap.App.Screens;
using KittenNap.Engine;
using Mavrin.Game;
using static KittenNap.App.Editor.EditorUiKit;
using static KittenNap.App.Screens.UiKit;

namespace KittenNap.App.Editor;

/// <summary>
/// The test scene's own controls: back to the editor and, for a cat level, a switch between the board and its grid
/// seen from above. A level without cat boxes also gets its name along the top and the warnings.
/// </summary>
public static class TesterUi
{
    public const int SortOrder = 20;
    public const string Hint = "Ctrl+V plays a level code";

    public sealed record Parts(SceneObject Bar, Button Back, Button? View, TextLabel? Name);

    public static Parts Build(LevelEditorTester tester, string name, bool catLevel, VirtualCamera? boardCamera)
    {
        var canvas = Canvas.Create("Tester UI", SortOrder);
        if (!catLevel) canvas.Fit = CanvasFit.Contain;
        else canvas.Match = 0.5f;
        var bar = Layer(canvas.Transform, "Tester Bar");
        Button back;
        Button? view = null;
        TextLabel? label = null;
        if (catLevel)
        {
            // Along the bottom edge, below the boxes, clear of the extra bed in the bottom right.
            back = Pill(bar.Transform, "Back Button", "Editor", "blue", new Vector2(0, 0), new Vector2(175, 75), new Vector2(290, 110), tester.GoBackToCreating);
            view = Pill(bar.Transform, "View Button", "Grid", "green", new Vector2(0, 0), new Vector2(460, 75), new Vector2(250, 110));
            var caption = view.GetComponentInChildren<TextLabel>()!;
            view.Clicked.AddListener(() =>
            {
                if (boardCamera is null) return;
                var onBoard = boardCamera.Priority > InGameDeceodeHolder.VirtualCameraPriority;
                boardCamera.Priority = onBoard ? 0 : TesterScene.BoardCameraPriority;
                caption.Text = onBoard ? "Board" : "Grid";
            });
        }
        else
        {
            var top = SpriteImage(bar.Transform, "Top Bar", "ui/rounded", TopCentre, new Vector2(0, -90), new Vector2(1040, 130));
            top.Color = ChipColour;
            label = Label(top.Transform, "Name", name.Length > 0 ? name : LevelCodeSyntax.UnnamedLevel, 56, Ink, Centre, new Vector2(-150, 0), new Vector2(640, 100));
            back = Pill(top.Transform, "Back Button", "Editor", "blue", new Vector2(1, 0.5f), new Vector2(-170, 0), new Vector2(300, 110), tester.GoBackToCreating);
            Label(bar.Transform, "Hint", Hint, 34, Ink.WithAlpha(0.6f), new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(900, 60));
            LevelScreenUi.BuildWarnings(canvas.Transform, EditorUi.WarningsMin, EditorUi.WarningsMax);
        }
        bar.SceneObject.SetActive(false);
        return new Parts(bar.SceneObject, back, view, label);
    }
}
