using System.Numerics;
using KittenNap.Engine;

namespace KittenNap.App.Levels;

/// <summary>
/// The bedroom behind the boxes: a wall in the level's theme colour with a pattern that drifts slowly while the board
/// moves, the floor and the rug. <see cref="Fit"/> lays it over whatever the camera shows, so it fills the window at any
/// shape.
/// </summary>
internal static class Room
{
    /// <summary>The room's pieces that <see cref="Fit"/> places.</summary>
    public sealed record Parts(SpriteDisplay Wall, TextureDisplay Pattern, TextureDisplay Floor, SpriteDisplay Rug);

    // Shares of the view's height: a pattern tile, the floor and the rug's width.
    private const float TileShare = 0.135f;
    private const float FloorShare = 0.19f;
    private const float RugShare = 0.48f;

    public static Parts Build()
    {
        var themes = Resources.Load<ThemeHolder>("Themes/Rooms");
        var room = new SceneObject("Room");

        var wall = Art.Display(room.Transform, "Wall", "ui/white", new Vector3(0, 0, 5), 1, 0, "Background");
        Colour(wall, themes, ThemeObject.background);

        var patternObj = new SceneObject("WallPattern", room.Transform);
        patternObj.Transform.LocalPosition = new Vector3(0, 0, 4);
        var pattern = patternObj.AddComponent<TextureDisplay>();
        pattern.Texture = Art.Sprite("rooms/tint/wall")?.Texture;
        pattern.Color = new Color(1, 1, 1, 0.55f);
        pattern.SortingLayer = "Background";
        pattern.OrderInLayer = 1;
        patternObj.AddComponent<MaterialOffsetMover>().offsetMoveSpeed = 0.02f;

        var floorObj = new SceneObject("Floor", room.Transform);
        var floor = floorObj.AddComponent<TextureDisplay>();
        floor.Texture = Art.Sprite("rooms/peach/floor")?.Texture;
        floor.SortingLayer = "Background";
        floor.OrderInLayer = 2;

        var rug = Art.Display(room.Transform, "Rug", "rooms/tint/rug", new Vector3(0, 0, 2), 1, 3, "Background");
        Colour(rug, themes, ThemeObject.rug);
        var parts = new Parts(wall, pattern, floor, rug);
        Fit(parts, Vector2.Zero, 9f / 16f * LevelFraming.BaseOrthographicSize, LevelFraming.BaseOrthographicSize);
        return parts;
    }

    /// <summary>Covers the view centred on <paramref name="centre"/>, <paramref name="halfWidth"/> by <paramref name="halfHeight"/> world units.</summary>
    public static void Fit(Parts room, Vector2 centre, float halfWidth, float halfHeight)
    {
        var width = 2 * halfWidth + 1;
        var height = 2 * halfHeight + 1;
        var tile = 2 * halfHeight * TileShare;

        var wallPixels = room.Wall.Sprite?.Texture.Width ?? 100;
        room.Wall.Transform.Position = new Vector3(centre, 5);
        room.Wall.Transform.LocalScale = new Vector3(width * 100 / wallPixels, height * 100 / wallPixels, 1);

        room.Pattern.Transform.Position = new Vector3(centre, 4);
        room.Pattern.Size = new Vector2(width, height);
        room.Pattern.Tiling = new Vector2(width / tile, height / tile);

        var floorHeight = 2 * halfHeight * FloorShare;
        var bottom = centre.Y - halfHeight;
        room.Floor.Transform.Position = new Vector3(centre.X, bottom + floorHeight / 2 - 0.3f, 3);
        room.Floor.Size = new Vector2(width, floorHeight + 0.6f);
        room.Floor.Tiling = new Vector2(width / tile, (floorHeight + 0.6f) / tile);

        var rugWidth = room.Rug.Sprite?.WorldSize.X ?? 7.68f;
        var rugScale = MathF.Min(2 * halfHeight * RugShare, width * 0.9f) / rugWidth;
        room.Rug.Transform.Position = new Vector3(centre.X, bottom + floorHeight * 0.5f, 2);
        room.Rug.Transform.LocalScale = new Vector3(rugScale, rugScale, 1);
    }

    private static void Colour(SpriteDisplay display, ThemeHolder? themes, ThemeObject part)
    {
        var byTheme = display.SceneObject.AddComponent<ColorByTheme>();
        byTheme.sprite = display;
        byTheme.allThemes = themes;
        byTheme.myType = part;
    }
}
