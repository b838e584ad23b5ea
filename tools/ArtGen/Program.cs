using KittenNap.ArtGen;
using KittenNap.ArtGen.Core;

var root = RepoRoot.Find(AppContext.BaseDirectory);
var spriteRoot = Path.Combine(root, "content", "sprites");
if (Directory.Exists(spriteRoot)) Directory.Delete(spriteRoot, recursive: true);
Directory.CreateDirectory(spriteRoot);

using var writer = new SpriteWriter(spriteRoot);
ArtCatalogue.DrawAll(writer);
ManifestWriter.Write(Path.Combine(spriteRoot, "manifest.json"), writer.Entries);
KittenNap.ArtGen.Rooms.ThemeListWriter.Write(Path.Combine(spriteRoot, "rooms", "themes.json"));

var docs = Path.Combine(root, "docs");
Directory.CreateDirectory(docs);
KittenNap.ArtGen.Sheets.ContactSheet.Write(writer, Path.Combine(docs, "contact-sheet.png"), greyscale: false);
KittenNap.ArtGen.Sheets.ContactSheet.Write(writer, Path.Combine(docs, "contact-sheet-grey.png"), greyscale: true);
KittenNap.ArtGen.Sheets.Lineup.Kittens(writer, Path.Combine(docs, "kitten-lineup.png"));
KittenNap.ArtGen.Sheets.Lineup.Kittens(writer, Path.Combine(docs, "kitten-lineup-grey.png"), greyscale: true);
KittenNap.ArtGen.Sheets.Lineup.Mothers(writer, Path.Combine(docs, "mother-lineup.png"));
KittenNap.ArtGen.Sheets.BoxPreview.Write(writer, Path.Combine(docs, "box-preview.png"));
// With --review DIR, also write one sheet per top folder there, large enough to judge details.
int review = Array.IndexOf(args, "--review");
if (review >= 0 && review + 1 < args.Length)
{
    Directory.CreateDirectory(args[review + 1]);
    foreach (var top in writer.Entries.Select(e => e.Path.Split('/')[0]).Distinct())
        KittenNap.ArtGen.Sheets.ContactSheet.Write(writer, Path.Combine(args[review + 1], top + ".png"), greyscale: false, top);
}
foreach (var clipped in EdgeCheck.ClippedSprites(writer, p => p.StartsWith("rooms/") && !p.EndsWith("rug.png") || p.StartsWith("ui/white") || p.StartsWith("ui/rounded") || p.StartsWith("ui/circle")))
    Console.WriteLine($"warning: {clipped} touches the edge of its canvas");
Console.WriteLine($"Wrote {writer.Entries.Count} sprites to {spriteRoot}");
