namespace KittenNap.LevelPack;

/// <summary>One designed level with the figures it was chosen by.</summary>
internal sealed record PackLevel(IReadOnlyList<Mavrin.Game.Rules.BoardBox> Boxes, string CatalogueType, int Kittens, int Moves, double TrapRate, bool NeedsExtraBed)
{
    public string Code { get; init; } = "";

    /// <summary>A single figure to order the pack by: more kittens, longer lines and more traps are harder.</summary>
    public double Difficulty => Kittens + Moves * 0.5 + TrapRate * 12 + (NeedsExtraBed ? 6 : 0);
}
