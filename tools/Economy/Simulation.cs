namespace KittenNap.Economy;

/// <summary>
/// Every policy's runs through the pack: run r of policy p plays from its own seed, so a seed gives the same figures
/// on every machine, however the runs are spread over threads.
/// </summary>
internal sealed class Simulation
{
    public IReadOnlyList<SimLevel> Pack { get; }
    public Prices Prices { get; }
    public int Seed { get; }
    public int Runs { get; }
    public IReadOnlyDictionary<Policy, IReadOnlyList<PackRun>> ByPolicy { get; }

    private Simulation(IReadOnlyList<SimLevel> pack, Prices prices, int seed, int runs, IReadOnlyDictionary<Policy, IReadOnlyList<PackRun>> byPolicy)
    {
        Pack = pack;
        Prices = prices;
        Seed = seed;
        Runs = runs;
        ByPolicy = byPolicy;
    }

    public static int SeedOf(int seed, int policy, int run) => unchecked(seed * 1_000_003 + policy * 7_919 + run);

    public static Simulation Run(IReadOnlyList<SimLevel> pack, IReadOnlyList<Policy> policies, Prices prices, int seed, int runs)
    {
        var books = pack.Select(_ => new WinBook()).ToList();
        var results = new PackRun[policies.Count, runs];
        Parallel.For(0, policies.Count * runs, job =>
        {
            var (p, r) = (job / runs, job % runs);
            results[p, r] = PackRun.Play(pack, books, policies[p], prices, SeedOf(seed, p, r));
        });
        var byPolicy = new Dictionary<Policy, IReadOnlyList<PackRun>>();
        for (var p = 0; p < policies.Count; p++)
            byPolicy[policies[p]] = Enumerable.Range(0, runs).Select(r => results[p, r]).ToList();
        return new Simulation(pack, prices, seed, runs, byPolicy);
    }
}
