using KittenNap.LevelPack;

// Designs the level pack and writes content/levels/pack.txt ("<catalogue type> <level code>" a line, the tutorial
// first), docs/levels.md and docs/levels-figures.png. "report" rewrites only the two documents from pack.txt;
// "survey [CHAPTER ...]" prints what difficulty the ramp's shapes (of those chapters) can reach, for tuning it.
var root = RepoRoot.Find();
var packFile = Path.Combine(root, "content", "levels", "pack.txt");
if (args.Length > 0 && args[0] == "survey")
{
    Survey.Run(Console.Out, args.Skip(1).Select(int.Parse).ToList());
    return 0;
}
var report = args.Length > 0 && args[0] == "report";
List<PackLevel> pack;
if (report)
{
    pack = PackFile.Read(packFile);
}
else
{
    pack = PackDesigner.Design(seed: 20260112, Console.Out);
    PackFile.Write(packFile, pack);
    Console.WriteLine($"{pack.Count} levels written to {packFile}");
}
PackReport.Write(Path.Combine(root, "docs"), pack);
Console.WriteLine($"docs/levels.md and docs/{PackReport.PlotFile} written for {pack.Count} levels");
return 0;
