/*
 * Turns the eight wall flags around a cell into a variant number by one array read. Table is the
 * single source: when the type is initialised, BuildLookup reduces each of the 256 possible flag
 * combinations and stores the variant Table gives for the result. BlockTypeChecker then only packs
 * its flags into an index, so callers may pass corners unreduced. PatternOf goes the other way,
 * from a variant back to its reduced pattern.
 */
using System.Collections.Immutable;
namespace Mavrin.Game;

/// <summary>
/// The 47 wall variants of auto-tiling: which one a wall cell shows for its eight neighbours. A corner neighbour
/// counts only when both sides next to it are walls, which leaves exactly 47 patterns, one per variant.
/// </summary>
public static class WallVariants
{
    /// <summary>
    /// Equals the number of Table rows: 7 side sets without two adjacent sides give 1 pattern each,
    /// 4 corner pairs give 2, 4 sets of three sides give 4, and all four sides give 16, so 7 + 8 +
    /// 16 + 16 = 47.
    /// </summary>
    public const int Count = 47;

    /// <summary>
    /// The values double as array index bits: eight distinct powers of two keep each combination
    /// within 0 to 255, the size of the lookup. A changed or added bit must keep to that range.
    /// </summary>
    [Flags]
    public enum Side
    {
        None = 0,
        Left = 1,
        Right = 2,
        Up = 4,
        Down = 8,
        UpLeft = 16,
        UpRight = 32,
        DownLeft = 64,
        DownRight = 128,
    }

    // Variant by its reduced pattern: sides that are walls, then the corners that count and are walls.
    private static readonly ImmutableArray<(Side Walls, int Variant)> Table =
    [
        (Side.Left | Side.Right | Side.Up | Side.Down | Side.UpLeft | Side.UpRight | Side.DownLeft | Side.DownRight, 0),
        (Side.None, 1),
        (Side.Right | Side.Up | Side.UpRight, 2),
        (Side.Right | Side.Down | Side.DownRight, 3),
        (Side.Left | Side.Down | Side.DownLeft, 4),
        (Side.Left | Side.Up | Side.UpLeft, 5),
        (Side.Right | Side.Up | Side.Down | Side.UpRight | Side.DownRight, 6),
        (Side.Left | Side.Right | Side.Down | Side.DownLeft | Side.DownRight, 7),
        (Side.Left | Side.Up | Side.Down | Side.UpLeft | Side.DownLeft, 8),
        (Side.Left | Side.Right | Side.Up | Side.UpLeft | Side.UpRight, 9),
        (Side.Up | Side.Down, 10),
        (Side.Left | Side.Right, 11),
        (Side.Left | Side.Right | Side.Up | Side.Down | Side.UpRight | Side.DownLeft | Side.DownRight, 12),
        (Side.Left | Side.Right | Side.Up | Side.Down | Side.UpLeft | Side.DownLeft | Side.DownRight, 13),
        (Side.Left | Side.Right | Side.Up | Side.Down | Side.UpLeft | Side.UpRight | Side.DownLeft, 14),
        (Side.Left | Side.Right | Side.Up | Side.Down | Side.UpLeft | Side.UpRight | Side.DownRight, 15),
        (Side.Up, 16),
        (Side.Right, 17),
        (Side.Down, 18),
        (Side.Left, 19),
        (Side.Left | Side.Up | Side.Down | Side.DownLeft, 20),
        (Side.Left | Side.Right | Side.Up | Side.UpLeft, 21),
        (Side.Right | Side.Up | Side.Down | Side.UpRight, 22),
        (Side.Left | Side.Right | Side.Down | Side.DownRight, 23),
        (Side.Left | Side.Right | Side.Up | Side.UpRight, 24),
        (Side.Right | Side.Up | Side.Down | Side.DownRight, 25),
        (Side.Left | Side.Right | Side.Down | Side.DownLeft, 26),
        (Side.Left | Side.Up | Side.Down | Side.UpLeft, 27),
        (Side.Left | Side.Up, 28),
        (Side.Right | Side.Up, 29),
        (Side.Right | Side.Down, 30),
        (Side.Left | Side.Down, 31),
        (Side.Left | Side.Right | Side.Up | Side.Down | Side.UpRight | Side.DownRight, 32),
        (Side.Left | Side.Right | Side.Up | Side.Down | Side.DownLeft | Side.DownRight, 33),
        (Side.Left | Side.Right | Side.Up | Side.Down | Side.UpLeft | Side.DownLeft, 34),
        (Side.Left | Side.Right | Side.Up | Side.Down | Side.UpLeft | Side.UpRight, 35),
        (Side.Left | Side.Right | Side.Up | Side.Down | Side.UpRight, 36),
        (Side.Left | Side.Right | Side.Up | Side.Down | Side.DownRight, 37),
        (Side.Left | Side.Right | Side.Up | Side.Down | Side.DownLeft, 38),
        (Side.Left | Side.Right | Side.Up | Side.Down | Side.UpLeft, 39),
        (Side.Left | Side.Right | Side.Up | Side.Down, 40),
        (Side.Left | Side.Right | Side.Up | Side.Down | Side.UpRight | Side.DownLeft, 41),
        (Side.Left | Side.Right | Side.Up | Side.Down | Side.UpLeft | Side.DownRight, 42),
        (Side.Left | Side.Up | Side.Down, 43),
        (Side.Left | Side.Right | Side.Up, 44),
        (Side.Right | Side.Up | Side.Down, 45),
        (Side.Left | Side.Right | Side.Down, 46),
    ];

    /// <summary>
    /// Must stay below Table: static initialisers run in textual order, and BuildLookup reads
    /// Table.
    /// </summary>
    private static readonly ImmutableArray<int> ByPattern = [.. BuildLookup()];

    /// <summary>The variant for the eight neighbours (true = wall); corners whose two sides are not both walls are ignored.</summary>
    public static int BlockTypeChecker(bool left, bool right, bool up, bool down, bool topLeft, bool topRight, bool bottomLeft, bool bottomRight)
    {
        // Example: left, up, topLeft and topRight give 1 + 4 + 16 + 32 = 53. Right is no wall, so
        // the lookup was filled for 53 with UpRight dropped, 21, which is variant 5.
        var pattern = Side.None;
        if (left) pattern |= Side.Left;
        if (right) pattern |= Side.Right;
        if (up) pattern |= Side.Up;
        if (down) pattern |= Side.Down;
        if (topLeft) pattern |= Side.UpLeft;
        if (topRight) pattern |= Side.UpRight;
        if (bottomLeft) pattern |= Side.DownLeft;
        if (bottomRight) pattern |= Side.DownRight;
        return ByPattern[(int)pattern];
    }

    /// <summary>The neighbour pattern of a variant, corners reduced: the walls around a cell that shows it.</summary>
    public static Side PatternOf(int variant)
    {
        // The rows hold reduced patterns only, so passing the result's flags to BlockTypeChecker
        // gives the same variant again.
        foreach (var (walls, v) in Table)
            if (v == variant) return walls;
        throw new ArgumentOutOfRangeException(nameof(variant), variant, $"A wall variant is 0 to {Count - 1}.");
    }

    /// <summary>A pattern with the corners that do not count taken out.</summary>
    public static Side Reduce(Side pattern)
    {
        bool Has(Side s) => (pattern & s) != 0;
        // Each test reads side bits and each step clears only a corner bit, so the four steps do
        // not affect one another.
        if (!(Has(Side.Left) && Has(Side.Up))) pattern &= ~Side.UpLeft;
        if (!(Has(Side.Right) && Has(Side.Up))) pattern &= ~Side.UpRight;
        if (!(Has(Side.Left) && Has(Side.Down))) pattern &= ~Side.DownLeft;
        if (!(Has(Side.Right) && Has(Side.Down))) pattern &= ~Side.DownRight;
        return pattern;
    }

    private static int[] BuildLookup()
    {
        var byReduced = new Dictionary<Side, int>();
        // Add throws on a pattern listed twice, so a duplicate row fails at type initialisation
        // instead of silently replacing a variant.
        foreach (var (walls, variant) in Table) byReduced.Add(walls, variant);
        var lookup = new int[256];
        // The indexer throws when a reduced pattern has no row, so this loop also proves that
        // Table covers all 256 inputs.
        for (var p = 0; p < 256; p++) lookup[p] = byReduced[Reduce((Side)p)];
        return lookup;
    }
}
