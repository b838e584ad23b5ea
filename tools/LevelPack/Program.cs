using KittenNap.LevelPack;

// Writes the candidate level pack: one line per level, "<catalogue type> <level code>", easiest first.
var output = args.Length > 0 ? args[0] : Path.Combine(RepoRoot.Find(), "content", "levels", "pack.txt");
var pack = PackDesigner.Design(seed: 20261229);
Directory.CreateDirectory(Path.GetDirectoryName(output)!);
File.WriteAllLines(output, pack.Select(l => $"{l.CatalogueType} {l.Code}"));
foreach (var l in pack) Console.WriteLine($"{l.CatalogueType,-8} kittens {l.Kittens,2} moves {l.Moves,2} trap {l.TrapRate,4:P0} extra {l.NeedsExtraBed,-5} {l.Code}");
Console.WriteLine($"{pack.Count} levels written to {output}");
return 0;
