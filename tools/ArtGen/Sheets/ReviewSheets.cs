using KittenNap.ArtGen.Core;

namespace KittenNap.ArtGen.Sheets;

/// <summary>The pictures for reviewing the art: contact sheets and kitten lineups in colour, greyscale and as a deuteranope sees them, the mothers and the level preview.</summary>
public static class ReviewSheets
{
    public static void WriteDocs(SpriteWriter w, string docs)
    {
        Directory.CreateDirectory(docs);
        ContactSheet.Write(w, Path.Combine(docs, "contact-sheet.png"), Vision.Colour);
        ContactSheet.Write(w, Path.Combine(docs, "contact-sheet-grey.png"), Vision.Grey);
        ContactSheet.Write(w, Path.Combine(docs, "contact-sheet-deuteranopia.png"), Vision.Deuteranopia);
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
