using System.Numerics;
using KittenNap.Engine;

namespace KittenNap.App.Levels;

/// <summary>The bedroom behind the boxes: a wall in the level's theme colour with a slowly drifting pattern, the floor and the rug.</summary>
internal static class Room
{
    public static void Build(float size)
    {
        var themes = Resources.Load<ThemeHolder>("Themes/Rooms");
        var room = new SceneObject("Room");
        var cover = size * 2.2f;

        var wall = Art.Display(room.Transform, "Wall", "ui/white", new Vector3(0, 0, 5), 1, 0, "Background");
        wall.Transform.LocalScale = new Vector3(cover * 100 / SpriteWidth(wall), cover * 100 / SpriteWidth(wall), 1);
        Colour(wall, themes, ThemeObject.background);

        var patternObj = new SceneObject("WallPattern", room.Transform);
        patternObj.Transform.LocalPosition = new Vector3(0, 0, 4);
        var pattern = patternObj.AddComponent<TextureDisplay>();
        pattern.Texture = Art.Sprite("rooms/tint/wall")?.Texture;
        pattern.Size = new Vector2(cover, cover);
        pattern.Tiling = new Vector2(cover / 2.56f, cover / 2.56f);
        pattern.Color = new Color(1, 1, 1, 0.55f);
        pattern.SortingLayer = "Background";
        pattern.OrderInLayer = 1;
        patternObj.AddComponent<MaterialOffsetMover>().offsetMoveSpeed = 0.02f;

        var floorHeight = size * 0.38f;
        var floorObj = new SceneObject("Floor", room.Transform);
        floorObj.Transform.LocalPosition = new Vector3(0, -size + floorHeight / 2 - 0.2f, 3);
        var floor = floorObj.AddComponent<TextureDisplay>();
        floor.Texture = Art.Sprite("rooms/peach/floor")?.Texture;
        floor.Size = new Vector2(cover, floorHeight + 0.4f);
        floor.Tiling = new Vector2(cover / 2.56f, (floorHeight + 0.4f) / 2.56f);
        floor.SortingLayer = "Background";
        floor.OrderInLayer = 2;

        var rug = Art.Display(room.Transform, "Rug", "rooms/tint/rug", new Vector3(0, -size + floorHeight * 0.5f, 2), 1.2f * size / LevelFraming.BaseOrthographicSize, 3, "Background");
        Colour(rug, themes, ThemeObject.rug);
    }

    private static float SpriteWidth(SpriteDisplay display) => display.Sprite?.Texture.Width ?? 100;

    private static void Colour(SpriteDisplay display, ThemeHolder? themes, ThemeObject part)
    {
        var byTheme = display.SceneObject.AddComponent<ColorByTheme>();
        byTheme.sprite = display;
        byTheme.allThemes = themes;
        byTheme.myType = part;
    }
}
