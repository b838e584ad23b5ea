using System.Numerics;
using KittenNap.App.Screens;
using KittenNap.Engine;
using Mavrin.Game;
using static KittenNap.App.Screens.UiKit;

namespace KittenNap.App.Map;

/// <summary>
/// The level map, "LevelMap": the pack in its chapters, each level a tile with its number and best stars (locked
/// levels with a padlock, the level the progress goes on at in green), the stars of the whole pack, today's daily
/// puzzle with the streak, a way back and, when the game has a theme shop, the button to it. It opens over the level
/// screen (from the pause menu or the success panel), which waits below it, or on its own. Its tiles scroll under a
/// fixed header: <see cref="LevelMapView"/> lays them out for the window and plays them with mouse, wheel and keys.
/// </summary>
public static class LevelMapScene
{
    public const string Name = LevelScreenUi.LevelMapScene;
    public const string Title = "Level Map";
    public const string ThemeShopScene = "ThemeShop";
    public const string ThemesText = "Themes";

    /// <summary>Over the level screen and the editor's test bar, under the developer menu.</summary>
    public const int SortOrder = 50;

    public static readonly Vector2 CellSize = new(160, 190);
    public const float CellGap = 22;
    public const float HeadingHeight = 110;

    public static readonly Color Background = new(0.99f, 0.89f, 0.84f);
    /// <summary>The keyboard's focus: the warm orange of every focus ring.</summary>
    public static readonly Color FocusColour = KeyboardFocus.RingColor;

    public static void Build(Scene scene)
    {
        WorldView.FixedBackground = Background;
        var canvas = Canvas.Create("Level Map", SortOrder);
        canvas.Fit = CanvasFit.Contain;
        var root = canvas.Transform;
        // Opaque and taking the pointer, so the level below shows and hears nothing.
        var backdrop = new SceneObject("Background", root);
        backdrop.AddComponent<RectTransform>().Stretch();
        backdrop.AddComponent<Image>().Color = Background;

        var plan = LevelMapPlan.Read();
        var grid = new SceneObject("Grid", root).AddComponent<RectTransform>();
        grid.Stretch(top: LevelMapHeaderUi.TallHeight);
        var content = new SceneObject("Content", grid.Transform).AddComponent<RectTransform>();
        content.Place(TopCentre, Vector2.Zero, new Vector2(100, 100), pivot: new Vector2(0.5f, 1));
        var cellFocus = Frame(content.Transform, "Keyboard Focus");
        var headings = plan.Chapters.Select(c => Heading(content.Transform, c)).ToArray();
        var cells = plan.Levels.Select(l => Cell(content.Transform, l)).ToArray();
        var scrollBar = LevelMapScrollBar.Build(root);

        var header = LevelMapHeaderUi.Build(root);

        var toast = UiBuilder.Panel(root, "Message", new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(980, 130), new Color(0.27f, 0.2f, 0.3f, 0.92f), 40);
        toast.RaycastTarget = false;
        var toastText = UiBuilder.FillLabel(toast.Transform, "", 40, Light, 30);
        toastText.Wrap = true;
        toast.SceneObject.SetActive(false);

        var view = canvas.SceneObject.AddComponent<LevelMapView>();
        view.Init(new LevelMapView.Parts(canvas, grid, content, cells, headings, cellFocus, header, scrollBar, toast.SceneObject, toastText), plan);
    }

    /// <summary>The warm frame that rings the focused control from behind.</summary>
    private static RectTransform Frame(Transform parent, string name)
    {
        var frame = UiBuilder.Panel(parent, name, Centre, Vector2.Zero, CellSize, FocusColour, 40);
        frame.RaycastTarget = false;
        frame.SceneObject.SetActive(false);
        return frame.RectTransform;
    }

    private static LevelMapHeadingParts Heading(Transform content, LevelMapChapter chapter)
    {
        var rect = UiBuilder.Rect(content, chapter.Title, TopCentre, Vector2.Zero, new Vector2(1000, HeadingHeight));
        var title = Label(rect.Transform, "Title", chapter.Title, 56, Ink, new Vector2(0, 0.5f), new Vector2(260, -6), new Vector2(520, 90));
        title.Alignment = HorizontalAlignment.Left;
        var stars = Label(rect.Transform, "Stars", $"{chapter.Stars} / {chapter.MaxStars}", 46, Ink, new Vector2(1, 0.5f), new Vector2(-90, -6), new Vector2(180, 80));
        stars.Alignment = HorizontalAlignment.Left;
        var star = SpriteImage(rect.Transform, "Star", "ui/star", new Vector2(1, 0.5f), new Vector2(-212, -6), new Vector2(54));
        star.RaycastTarget = false;
        return new LevelMapHeadingParts(rect, title, stars, star);
    }

    private static LevelMapCellParts Cell(Transform content, LevelMapLevel level)
    {
        var face = UiBuilder.Panel(content, "Level " + level.Number, TopCentre, Vector2.Zero, CellSize, Color.White, 34);
        var button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var number = Label(face.Transform, "Number", level.Number.ToString(System.Globalization.CultureInfo.InvariantCulture), 68, Ink, Centre, new Vector2(0, 24), new Vector2(150, 92));
        var stars = new Image[StarRating.Most];
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i] = SpriteImage(face.Transform, $"Star {i + 1}", "ui/star", Centre, new Vector2((i - 1) * 45, i == 1 ? -48 : -55), new Vector2(44));
            stars[i].RaycastTarget = false;
        }
        var padlock = SpriteImage(face.Transform, "Lock", "ui/lock", Centre, new Vector2(0, -50), new Vector2(60));
        padlock.RaycastTarget = false;
        var caption = Label(face.Transform, "Caption", "Play", 40, Light, Centre, new Vector2(0, -52), new Vector2(140, 56));
        return new LevelMapCellParts(face.RectTransform, button, face, number, stars, padlock, caption);
    }
}
