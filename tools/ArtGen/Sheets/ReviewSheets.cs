using KittenNap.ArtGen.Core;
using KittenNap.ArtGen.Editor;

namespace KittenNap.ArtGen.Sheets;

/// <summary>The pictures for reviewing the art: contact sheets and kitten lineups in colour, greyscale and as a deuteranope sees them, the mothers and the level preview.</summary>
public static class ReviewSheets
{
    public static void WriteDocs(SpriteWriter w, string docs)
    {
        Directory.CreateDirectory(docs);
        // The game's sheets show the game's sprites; the editor's walls have a sheet of their own.
        static bool Game(SpriteEntry e) => !e.Path.StartsWith(EditorCatalogue.Folder, StringComparison.Ordinal);
        ContactSheet.Write(w, Path.Combine(docs, "contact-sheet.png"), Vision.Colour, include: Game);
        ContactSheet.Write(w, Path.Combine(docs, "contact-sheet-grey.png"), Vision.Grey, include: Game);
        ContactSheet.Write(w, Path.Combine(docs, "contact-sheet-deuteranopia.png"), Vision.Deuteranopia, include: Game);
        WallSheet.Write(w, Path.Combine(docs, "editor-walls.png"));
        Lineup.Kittens(w, Path.Combine(docs, "kitten-lineup.png"));
        Lineup.Kittens(w, Path.Combine(docs, "kitten-lineup-grey.png"), Vision.Grey);
        Lineup.Kittens(w, Path.Combine(docs, "kitten-lineup-deuteranopia.png"), Vision.Deuteranopia);
        Lineup.Mothers(w, Path.Combine(docs, "mother-lineup.png"));
        BoxPreview.Write(w, Path.Combine(docs, "box-preview.png"));
    }

    /// <summary>One larger sheet per top folder, to judge details.</summary>
    public static void WriteFolders(SpriteWriter w, string dir)
    {
        Directory.CreateDirectory(dir);
        foreach (var top in w.Entries.Select(e => e.Path.Split('/')[0]).Distinct())
            ContactSheet.Write(w, Path.Combine(dir, top + ".png"), Vision.Colour, top);
    }
}
