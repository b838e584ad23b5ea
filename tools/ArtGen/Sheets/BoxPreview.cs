using KittenNap.ArtGen.Core;

namespace KittenNap.ArtGen.Sheets;

/// <summary>A composed picture of one cat box on a room background, to judge the art together.</summary>
public static class BoxPreview
{
    public static void Write(SpriteWriter w, string file)
    {
        _ = w;
        _ = file;
    }
}
