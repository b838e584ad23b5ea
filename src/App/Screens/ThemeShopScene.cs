using System.Numerics;
using KittenNap.App.Levels;
using KittenNap.Engine;
using Mavrin.Game;
using static KittenNap.App.Screens.UiKit;

namespace KittenNap.App.Screens;

/// <summary>
/// The theme shop, "ThemeShop": a Back button, the title and the gold display along the top, and a card for every room
/// theme below, laid out for the window (<see cref="ThemeShopLayout"/>). The shop goes back to the scene that opened it
/// (the level map), or to the level the player is on when it was opened from a level, the splash or on its own.
/// </summary>
public static class ThemeShopScene
{
    public const string Name = "ThemeShop";
    public const string Title = "Room Themes";
    public const int SortOrder = 10;
    public const float TopBarHeight = 240;
    public static readonly Vector2 BackButtonSize = new(250, 120);

    private static string? _cameFrom;

    static ThemeShopScene() => EngineState.OnReset(static () => _cameFrom = null);

    public static void Register()
    {
        SceneManager.Register(Name, Build);
        SceneManager.SceneLoaded -= Remember;
        SceneManager.SceneLoaded += Remember;
    }

    /// <summary>Keeps the last scene that replaced the others, so that the shop knows where it was opened from.</summary>
    private static void Remember(Scene scene, LoadMode mode)
    {
        if (mode == LoadMode.Single && scene.Path != Name) _cameFrom = scene.Path;
    }

    /// <summary>Where Back goes: the scene the shop was opened from, or "" for the level the player is on.</summary>
    public static string ReturnScene =>
        _cameFrom is not { } from || LevelShortcut.IsLevelScene(from) || from == SplashScene.Name || from == NoLevelScene.Name ? "" : from;

    public static void Build(Scene scene)
    {
        WorldView.FixedBackground = SplashScene.Background;
        var canvas = Canvas.Create("Theme Shop", SortOrder);
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        // Sized against the window's short side, as the level screen is: a wide window shows the cards side by side.
        canvas.Fit = CanvasFit.Contain;
        var root = canvas.Transform;
        var backdrop = new SceneObject("Background", root);
        backdrop.AddComponent<RectTransform>().Stretch();
        backdrop.AddComponent<Image>().Color = SplashScene.Background;

        var room = Layer(root, "Cards");
        room.Stretch(top: TopBarHeight);
        var grid = UiBuilder.Rect(room.Transform, "Grid", TopCentre, Vector2.Zero, Vector2.One);
        var cards = RoomThemes.All.Select(theme => ThemeCardUi.Build(grid.Transform, theme)).ToArray();
        var layout = room.SceneObject.AddComponent<ThemeShopLayout>();
        layout.grid = grid;
        layout.cards = [.. cards.Select(c => c.SceneObject.GetComponent<RectTransform>()!)];
        layout.cardSize = ThemeCardUi.Size;

        // The top bar comes after the cards, so that a grid scrolled under it stays hidden behind it.
        var bar = UiBuilder.Panel(root, "Top Bar", TopCentre, new Vector2(0, -TopBarHeight / 2), new Vector2(0, TopBarHeight), SplashScene.Background);
        bar.RectTransform.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        bar.RectTransform.SizeDelta = new Vector2(0, TopBarHeight);
        var back = PillButton(root, "Back Button", "Back", "ui/pill_blue", TopLeft, new Vector2(40 + BackButtonSize.X / 2, -TopBarHeight / 2), BackButtonSize);
        Label(root, "Title", Title, 76, Ink, TopCentre, new Vector2(0, -TopBarHeight / 2), new Vector2(440, 120));
        CoinDisplayUi.Build(root, TopRight, new Vector2(-40 - CoinDisplayUi.Size.X / 2, -TopBarHeight / 2));
        // Warnings float just under the top bar, over the cards.
        LevelScreenUi.BuildWarnings(root, new Vector2(0.08f, 0.72f), new Vector2(0.92f, 0.84f));

        var shop = canvas.SceneObject.AddComponent<ThemeShop>();
        shop.cards = cards;
        shop.backButton = back;
        shop.layout = layout;
        shop.returnScene = ReturnScene;
        foreach (var card in cards) card.shop = shop;
    }
}
