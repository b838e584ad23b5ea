using KittenNap.ArtGen;
using KittenNap.ArtGen.Core;
using KittenNap.ArtGen.Rooms;
using KittenNap.ArtGen.Sheets;

// Draws every sprite of the game into content/sprites/ with its manifest, and the review sheets into docs/.
// With --review DIR it also writes one sheet per sprite folder into DIR.
var root = RepoRoot.Find(AppContext.BaseDirectory);
var spriteRoot = Path.Combine(root, "content", "sprites");
Directory.CreateDirectory(spriteRoot);

using var writer = new SpriteWriter(spriteRoot);
ArtCatalogue.DrawAll(writer);
ManifestWriter.Write(Path.Combine(spriteRoot, "manifest.json"), writer.Entries);
ThemeListWriter.Write(Path.Combine(spriteRoot, "rooms", "themes.json"));

// Pictures left over from an earlier run that no longer draws them are removed; other files stay.
var drawn = writer.Entries.Select(e => Path.GetFullPath(Path.Combine(spriteRoot, e.Path))).ToHashSet();
foreach (var stale in Directory.EnumerateFiles(spriteRoot, "*.png", SearchOption.AllDirectories).Where(f => !drawn.Contains(Path.GetFullPath(f))).ToList())
    File.Delete(stale);

ReviewSheets.WriteDocs(writer, Path.Combine(root, "docs"));
Console.WriteLine("Kitten lightness, mean L* (to a deuteranope): " + string.Join(", ", CoatLightness.Measure(writer).Select(c => $"{c.Coat} {c.Lightness:0.0} ({c.ToDeuteranope:0.0})")));
int review = Array.IndexOf(args, "--review");
if (review >= 0 && review + 1 < args.Length) ReviewSheets.WriteFolders(writer, args[review + 1]);

static bool MayTouchEdge(string path) =>
    (path.StartsWith("rooms/", StringComparison.Ordinal) && (path.EndsWith("/wall.png", StringComparison.Ordinal) || path.EndsWith("/floor.png", StringComparison.Ordinal) || path.EndsWith("/preview.png", StringComparison.Ordinal)))
    || path is "ui/white.png" or "ui/rounded.png" or "ui/circle.png"
    || path.StartsWith("editor/walls/", StringComparison.Ordinal) || path.StartsWith("editor/ground/", StringComparison.Ordinal);
foreach (var clipped in EdgeCheck.ClippedSprites(writer, MayTouchEdge))
    Console.WriteLine($"warning: {clipped} touches the edge of its canvas");
Console.WriteLine($"Wrote {writer.Entries.Count} sprites to {spriteRoot}");
