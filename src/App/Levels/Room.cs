using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Levels;

/// <summary>
/// The bedroom behind the boxes: a wall in the level's theme colour with a pattern that drifts slowly while the board
/// moves, the floor and the rug; or, when the player has chosen a room theme of the shop, that room's wallpaper
/// (drifting too), floor and rug, with what hangs on its wall and what stands on its floor. <see cref="Fit"/> lays it
/// over whatever the camera shows, so it fills the window at any shape.
/// </summary>
internal static class Room
{
    /// <summary>The room's pieces that <see cref="Fit"/> places.</summary>
    public sealed record Parts(SpriteDisplay Wall, TextureDisplay Pattern, TextureDisplay Floor, SpriteDisplay Rug,
        SpriteDisplay? WallDecor = null, SpriteDisplay? FloorDecor = null);

    // Shares of the view's height: a pattern tile, the floor and the rug's width.
    private const float TileShare = 0.135f;
    private const float FloorShare = 0.19f;
    private const float RugShare = 0.48f;

    // Shares of the view's height: what hangs on the wall, and what stands on the floor.
    private const float WallDecorShare = 0.17f;
    private const float FloorDecorShare = 0.21f;

    public static Parts Build()
    {
        var theme = ThemeCollection.Selected();
        if (!theme.IsFree && Art.Sprite($"rooms/{theme.Id}/wall") is null)
        {
            Log.Warning($"The room theme '{theme.Name}' has no wallpaper; the level shows the cosy room.");
            theme = RoomThemes.Default;
        }
        var cosy = theme == RoomThemes.Default;
        var themes = Resources.Load<ThemeHolder>("Themes/Rooms");
        var room = new SceneObject("Room");

        var wall = Art.Display(room.Transform, "Wall", "ui/white", new Vector3(0, 0, 5), 1, 0, "Background");
        if (cosy) Colour(wall, themes, ThemeObject.background);

        var patternObj = new SceneObject("WallPattern", room.Transform);
        patternObj.Transform.LocalPosition = new Vector3(0, 0, 4);
        var pattern = patternObj.AddComponent<TextureDisplay>();
        pattern.Texture = Art.Sprite(cosy ? "rooms/tint/wall" : $"rooms/{theme.Id}/wall")?.Texture;
        pattern.Color = new Color(1, 1, 1, cosy ? 0.55f : 1f);
        pattern.SortingLayer = "Background";
        pattern.OrderInLayer = 1;
        patternObj.AddComponent<MaterialOffsetMover>().offsetMoveSpeed = 0.02f;

        var floorObj = new SceneObject("Floor", room.Transform);
        var floor = floorObj.AddComponent<TextureDisplay>();
        floor.Texture = Art.Sprite(cosy ? "rooms/peach/floor" : $"rooms/{theme.Id}/floor")?.Texture;
        floor.SortingLayer = "Background";
        floor.OrderInLayer = 2;

        var rug = Art.Display(room.Transform, "Rug", cosy ? "rooms/tint/rug" : $"rooms/{theme.Id}/rug", new Vector3(0, 0, 2), 1, 3, "Background");
        if (cosy) Colour(rug, themes, ThemeObject.rug);
        SpriteDisplay? wallDecor = null, floorDecor = null;
        if (!cosy)
        {
            wallDecor = Art.Display(room.Transform, "Wall Decor", $"rooms/{theme.Id}/wall_decor", new Vector3(0, 0, 3.5f), 1, 2, "Background");
            floorDecor = Art.Display(room.Transform, "Floor Decor", $"rooms/{theme.Id}/floor_decor", new Vector3(0, 0, 1.5f), 1, 4, "Background");
        }
        var parts = new Parts(wall, pattern, floor, rug, wallDecor, floorDecor);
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

        // The wall's piece hangs at the right, a little below the top bar; the floor's stands in the left corner.
        var view = 2 * halfHeight;
        if (room.WallDecor is { Sprite: { } hanging } wallDecor)
        {
            var scale = view * WallDecorShare / hanging.WorldSize.Y;
            var half = hanging.WorldSize.X * scale / 2;
            wallDecor.Transform.Position = new Vector3(centre.X + halfWidth - half - 0.06f * view, centre.Y + halfHeight - 0.3f * view, 3.5f);
            wallDecor.Transform.LocalScale = new Vector3(scale, scale, 1);
        }
        if (room.FloorDecor is { Sprite: { } standing } floorDecor)
        {
            var scale = view * FloorDecorShare / standing.WorldSize.Y;
            var half = standing.WorldSize.X * scale / 2;
            floorDecor.Transform.Position = new Vector3(centre.X - halfWidth + half + 0.02f * view, bottom + 0.015f * view, 1.5f);
            floorDecor.Transform.LocalScale = new Vector3(scale, scale, 1);
        }
    }

    private static void Colour(SpriteDisplay display, ThemeHolder? themes, ThemeObject part)
    {
        var byTheme = display.SceneObject.AddComponent<ColorByTheme>();
        byTheme.sprite = display;
        byTheme.allThemes = themes;
        byTheme.myType = part;
    }
}
