using KittenNap.Economy;

// Simulates players of three skills through the shipped level pack and writes docs/economy.md: what they earn,
// buy and spend, the stars they win, and when they can afford the room themes. The same seed writes the same page.
//   dotnet run --project tools/Economy [-- --runs N] [--seed S]
// A trial of other prices prints the figures and leaves the page alone:
//   dotnet run --project tools/Economy -- --bed B --hint H --start S
// The repository's content, as the game and its authoring commands find it from a build inside the checkout.
var content = KittenNap.App.Content.GameContent.FindRoot();
var root = Path.GetDirectoryName(Path.GetFullPath(content))!;
var runs = Option("--runs", 40);
var seed = Option("--seed", 2026);
var started = DateTime.UtcNow;
var pack = ShippedPack.Read(content, Console.Error);
var prices = Prices.OfGame;
var trial = args.Any(a => a is "--bed" or "--hint" or "--start");
prices = prices with { ExtraBed = Option("--bed", prices.ExtraBed), Hint = Option("--hint", prices.Hint), StartingGold = Option("--start", prices.StartingGold) };
var simulation = Simulation.Run(pack, Policy.All, prices, seed, runs);
var summaries = Policy.All.Select(p => PolicySummary.Of(p, simulation.ByPolicy[p])).ToList();
foreach (var s in summaries)
    Console.WriteLine(FormattableString.Invariant(
        $"{s.Policy.Name,-48} earned {s.Earned,6:F0} balance {s.FinalBalance,6:F0} help {s.SpentOnHelp,5:F0} hints {s.Hints,5:F1} beds {s.Beds,5:F1} undos {s.Undos,6:F1} restarts {s.Restarts,6:F1} (most {s.MostRestartsOnALevel,3}) actions {s.Actions,7:F0} stars {s.Stars:F2} short {s.ShortOfBedShare,4:P0} themes {s.ThemesBought:F1} gave up {s.GaveUp:F1}"));
if (!trial)
{
    var page = Path.Combine(root, "docs", "economy.md");
    File.WriteAllText(page, EconomyReport.Markdown(simulation, summaries));
    Console.WriteLine($"{page} written: {pack.Count} levels, {runs} runs of {Policy.All.Count} players, seed {seed}");
}
Console.WriteLine($"{(DateTime.UtcNow - started).TotalSeconds:F0} s");
return 0;

int Option(string name, int fallback)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out var value) ? value : fallback;
}
