using KittenNap.ArtGen;
using KittenNap.ArtGen.Core;

var root = RepoRoot.Find(AppContext.BaseDirectory);
var spriteRoot = Path.Combine(root, "content", "sprites");
if (Directory.Exists(spriteRoot)) Directory.Delete(spriteRoot, recursive: true);
Directory.CreateDirectory(spriteRoot);

using var writer = new SpriteWriter(spriteRoot);
ArtCatalogue.DrawAll(writer);
ManifestWriter.Write(Path.Combine(spriteRoot, "manifest.json"), writer.Entries);

var docs = Path.Combine(root, "docs");
Directory.CreateDirectory(docs);
KittenNap.ArtGen.Sheets.ContactSheet.Write(writer, Path.Combine(docs, "contact-sheet.png"), greyscale: false);
KittenNap.ArtGen.Sheets.ContactSheet.Write(writer, Path.Combine(docs, "contact-sheet-grey.png"), greyscale: true);
KittenNap.ArtGen.Sheets.KittenLineup.Write(writer, Path.Combine(docs, "kitten-lineup.png"));
KittenNap.ArtGen.Sheets.BoxPreview.Write(writer, Path.Combine(docs, "box-preview.png"));
Console.WriteLine($"Wrote {writer.Entries.Count} sprites to {spriteRoot}");
