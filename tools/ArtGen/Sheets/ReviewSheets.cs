using KittenNap.ArtGen.Core;

namespace KittenNap.ArtGen.Sheets;

/// <summary>The pictures for reviewing the art: contact sheets in colour and greyscale, lineups and the level preview.</summary>
public static class ReviewSheets
{
    public static void WriteDocs(SpriteWriter w, string docs)
    {
        Directory.CreateDirectory(docs);
        ContactSheet.Write(w, Path.Combine(docs, "contact-sheet.png"), greyscale: false);
        ContactSheet.Write(w, Path.Combine(docs, "contact-sheet-grey.png"), greyscale: true);
        Lineup.Kittens(w, Path.Combine(docs, "kitten-lineup.png"));
        Lineup.Kittens(w, Path.Combine(docs, "kitten-lineup-grey.png"), greyscale: true);
        Lineup.Mothers(w, Path.Combine(docs, "mother-lineup.png"));
        BoxPreview.Write(w, Path.Combine(docs, "box-preview.png"));
    }

    /// <summary>One larger sheet per top folder, to judge details.</summary>
    public static void WriteFolders(SpriteWriter w, string dir)
    {
        Directory.CreateDirectory(dir);
        foreach (var top in w.Entries.Select(e => e.Path.Split('/')[0]).Distinct())
            ContactSheet.Write(w, Path.Combine(dir, top + ".png"), greyscale: false, top);
    }
}
