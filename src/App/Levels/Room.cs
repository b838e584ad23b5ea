using System.Numerics;
using KittenNap.Engine;
using Mavrin.Game;

namespace KittenNap.App.Levels;

/// <summary>
/// The bedroom behind the boxes: a wall in the level's theme colour with a pattern that drifts slowly while the board
/// moves, the floor and the rug; or, when the player has chosen a room theme of the shop, that room's wallpaper
/// (drifting too), floor and rug, with what hangs on its wall and what stands on its floor. <see cref="Fit"/> lays it
/// over whatever the camera shows, so it fills the window at any shape, and lays the rug on the floor where nothing
/// stands on it.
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

    /// <summary>
    /// Covers the view centred on <paramref name="centre"/>, <paramref name="halfWidth"/> by <paramref name="halfHeight"/>
    /// world units; the rug keeps clear of <paramref name="standing"/> (world rectangles: the boxes, the extra bed and its button).
    /// </summary>
    public static void Fit(Parts room, Vector2 centre, float halfWidth, float halfHeight, IReadOnlyList<Rect>? standing = null)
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

        PlaceRug(room.Rug, centre, halfWidth, bottom, floorHeight, MathF.Min(2 * halfHeight * RugShare, width * 0.9f), standing ?? []);

        // The wall's piece hangs at the right, a little below the top bar; the floor's stands in the left corner.
        var view = 2 * halfHeight;
        if (room.WallDecor is { Sprite: { } hanging } wallDecor)
        {
            var scale = view * WallDecorShare / hanging.WorldSize.Y;
            var half = hanging.WorldSize.X * scale / 2;
            wallDecor.Transform.Position = new Vector3(centre.X + halfWidth - half - 0.06f * view, centre.Y + halfHeight - 0.3f * view, 3.5f);
            wallDecor.Transform.LocalScale = new Vector3(scale, scale, 1);
        }
        if (room.FloorDecor is { Sprite: { } piece } floorDecor)
        {
            var scale = view * FloorDecorShare / piece.WorldSize.Y;
            var half = piece.WorldSize.X * scale / 2;
            floorDecor.Transform.Position = new Vector3(centre.X - halfWidth + half + 0.02f * view, bottom + 0.015f * view, 1.5f);
            floorDecor.Transform.LocalScale = new Vector3(scale, scale, 1);
        }
    }

    // The smallest share of its full size the rug may shrink to before it is left out.
    private const float SmallestRug = 0.25f;

    /// <summary>
    /// The rug on the floor as large as it fits where nothing stands, nearest the middle: first on the floor's middle
    /// line, then down against the window's bottom edge; left out where no room is left (the board fills the floor).
    /// </summary>
    private static void PlaceRug(SpriteDisplay rug, Vector2 centre, float halfWidth, float bottom, float floorHeight, float fullWidth, IReadOnlyList<Rect> standing)
    {
        var size = rug.Sprite?.WorldSize ?? new Vector2(7.68f, 3.2f);
        var aspect = size.Y / size.X;
        var (left, right) = (centre.X - halfWidth, centre.X + halfWidth);
        for (var share = 1f; share >= SmallestRug - 1e-3f; share -= 0.05f)
        {
            var w = fullWidth * share;
            var h = w * aspect;
            // Never below the window's bottom edge.
            var lowest = bottom + h * 0.52f;
            foreach (var y in (ReadOnlySpan<float>)[MathF.Max(lowest, bottom + floorHeight * 0.5f), lowest])
            {
                if (FreeSpan(standing, y - h / 2, y + h / 2, left, right, w, centre.X) is not { } x) continue;
                rug.Enabled = true;
                rug.Transform.Position = new Vector3(x, y, 2);
                rug.Transform.LocalScale = new Vector3(w / size.X, w / size.X, 1);
                return;
            }
        }
        rug.Enabled = false;
    }

    /// <summary>The centre nearest <paramref name="middle"/> of a span <paramref name="width"/> wide between the rectangles that reach into the band; null when there is none.</summary>
    private static float? FreeSpan(IReadOnlyList<Rect> standing, float bandBottom, float bandTop, float left, float right, float width, float middle)
    {
        // Candidate edges: the view's and each rectangle's, a span's left edge being one of them.
        float? best = null;
        for (var i = -1; i < standing.Count; i++)
        {
            if (i >= 0 && !Reaches(standing[i], bandBottom, bandTop)) continue;
            var from = i < 0 ? left : MathF.Max(left, standing[i].XMax);
            var to = right;
            foreach (var r in standing)
                if (Reaches(r, bandBottom, bandTop) && r.XMax > from && r.X < to) to = r.X >= from ? MathF.Min(to, r.X) : from;
            if (to - from < width) continue;
            var x = Math.Clamp(middle, from + width / 2, to - width / 2);
            if (best is not { } b || MathF.Abs(x - middle) < MathF.Abs(b - middle)) best = x;
        }
        return best;
    }

    private static bool Reaches(Rect r, float bandBottom, float bandTop) => r.Y < bandTop && r.YMax > bandBottom;

    private static void Colour(SpriteDisplay display, ThemeHolder? themes, ThemeObject part)
    {
        var byTheme = display.SceneObject.AddComponent<ColorByTheme>();
        byTheme.sprite = display;
        byTheme.allThemes = themes;
        byTheme.myType = part;
    }
}
