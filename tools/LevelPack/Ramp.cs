using Mavrin.Game.Rules.Generation;

namespace KittenNap.LevelPack;

/// <summary>What a level is for in its chapter; it decides the catalogue type and the band of clean wins it aims at.</summary>
internal enum Role
{
    Lesson,
    Teach,
    Normal,
    Breather,
    Bonus,
    Hard,
    Boss,
}

/// <summary>
/// One slot of the ramp: its level number, chapter and role, the shapes its board may take, the band of clean-win
/// rates of a one-move-lookahead player it aims at, the floor of decisions it must clear, and the elements of play
/// it must show and may show.
/// </summary>
internal sealed record Slot(int Number, int Chapter, Role Role, BoardShape[] Shapes, double CleanWinLow, double CleanWinHigh,
    double DecisionFloor, PlayElement? Teaches, IReadOnlySet<PlayElement> Allowed, string Element)
{
    public string CatalogueType => Role switch
    {
        Role.Hard => "Hard",
        Role.Boss => "Boss",
        Role.Bonus => "Bonus",
        _ => "Normal",
    };

    /// <summary>A parking level: it has a neutral bed, so it cannot be lost (see <see cref="Mavrin.Game.Rules.StuckRule.CanNeverBeStuck"/>).</summary>
    public bool IsParking => Shapes.All(s => s.HasNeutralBed);
}

/// <summary>
/// A chapter: the element of play it brings (taught by its first level), the shapes of its boards, the clean-win
/// rate its normal levels aim at and the floor of decisions every level must clear. Its bonus levels are parking
/// puzzles from the chapter that brings kittens resting in the neutral box on: such a level cannot be lost, and its
/// decisions are about parking no more than a win needs. The hard and boss levels are given by the figures once the
/// chapter is designed (<see cref="PackDesigner"/>); the slots only aim them.
/// </summary>
internal sealed record Chapter(string Name, PlayElement Element, double CleanWin, double DecisionFloor, BoardShape[] Shapes, BoardShape[]? BonusShapes, int Length = 16)
{
    private Role[] Layout => Length switch
    {
        6 => [Role.Teach, Role.Normal, Role.Breather, Role.Normal, Role.Hard, Role.Boss],
        _ =>
        [
            Role.Teach, Role.Normal, Role.Normal, Role.Bonus, Role.Normal, Role.Normal, Role.Hard, Role.Breather,
            Role.Normal, Role.Normal, Role.Bonus, Role.Normal, Role.Normal, Role.Hard, Role.Breather, Role.Boss,
        ],
    };

    public IEnumerable<Slot> Slots(int chapter, int firstNumber, IReadOnlySet<PlayElement> allowed) => Layout
        .Select(role => BonusShapes is null && role == Role.Bonus ? Role.Normal : role)
        .Select((role, i) =>
    {
        var (low, high) = role switch
        {
            Role.Teach or Role.Breather => (CleanWin + 0.04, CleanWin + 0.2),
            Role.Hard => (CleanWin - 0.2, CleanWin - 0.08),
            Role.Boss => (CleanWin - 0.3, CleanWin - 0.16),
            _ => (CleanWin - 0.06, CleanWin + 0.06),
        };
        // A lookahead player wins every level of three coats: their traps are one move deep.
        if (CleanWin >= 1) (low, high) = (1, 1);
        var teaches = role == Role.Teach ? Element : (PlayElement?)null;
        var shapes = role == Role.Bonus || (role == Role.Teach && Element is PlayElement.RestingKittens or PlayElement.ManyResting) ? BonusShapes! : Shapes;
        // A teaching level shows its element on the smaller boards of the chapter.
        if (role == Role.Teach && shapes == Shapes && Shapes.Length > 2) shapes = [.. Shapes.OrderBy(s => s.Beds).Take(2)];
        return new Slot(firstNumber + i, chapter, role, shapes, Math.Clamp(low, 0, 1), Math.Clamp(high, 0, 1), DecisionFloor, teaches, allowed, Name);
    });
}

/// <summary>
/// The pack's ramp: the tutorial and the lessons, a short first chapter, then chapters of ten levels, each bringing
/// one element of play. The clean-win rate of a player who looks one move ahead falls from chapter to chapter; within
/// a chapter the boards keep their size, and the hard and boss levels are harder by their decisions.
/// </summary>
internal static class Ramp
{
    public const int OpeningLength = 4;

    private static BoardShape S(params int[] boxes) => BoardShape.Of(boxes);

    /// <summary>A parking board: coloured boxes all full but for the kittens resting in the neutral box.</summary>
    private static BoardShape P(int resting, int[] neutral, params int[] boxes) => BoardShape.Of(boxes).WithNeutral(neutral).WithEmpty(0).WithResting(resting);

    public static readonly Chapter[] Chapters =
    [
        new("a wrong move strands a kitten", PlayElement.StrandingMove, 1.0, 0.10,
            [S(2, 2, 2), S(3, 2, 2), S(3, 3, 2), S(3, 3, 2).WithEmpty(2), S(3, 3, 3).WithEmpty(2), S(4, 3, 2).WithEmpty(2)], null, Length: 6),
        new("a fourth coat: a trap two moves deep", PlayElement.TrapTwoDeep, 0.88, 0.15,
            [S(2, 2, 2, 2), S(3, 2, 2, 2), S(3, 3, 2, 2), S(3, 3, 3, 2).WithEmpty(2), S(3, 3, 3, 3).WithEmpty(2), S(4, 3, 2, 2).WithEmpty(2)], null),
        new("kittens resting in the neutral box", PlayElement.RestingKittens, 0.82, 0.18,
            [S(3, 2, 2, 2), S(3, 3, 2, 2), S(3, 3, 3, 2), S(3, 3, 3, 3), S(4, 3, 3, 2).WithEmpty(2)],
            [P(1, [1], 2, 2, 2), P(1, [1], 3, 2, 2), P(1, [2], 2, 2, 2), P(1, [1], 3, 3, 2), P(1, [2], 3, 2, 2, 2)]),
        new("two boxes of one coat", PlayElement.TwinBoxes, 0.76, 0.18,
            [S(2, 2, 2, 2, 2).WithTwins(1), S(3, 2, 2, 2, 2).WithTwins(1), S(3, 3, 2, 2, 2).WithTwins(1), S(2, 2, 2, 2, 2, 2).WithTwins(2)],
            [P(1, [1], 3, 3, 2, 2), P(1, [2], 3, 2, 2, 2), P(1, [1], 2, 2, 2, 2, 2).WithTwins(1)]),
        new("five coats", PlayElement.FiveCoats, 0.7, 0.2,
            [S(2, 2, 2, 2, 2), S(3, 2, 2, 2, 2), S(3, 3, 2, 2, 2), S(3, 3, 2, 2, 2).WithEmpty(2), S(3, 2, 2, 2, 2, 2).WithTwins(1)],
            [P(1, [1], 2, 2, 2, 2, 2), P(1, [2], 3, 2, 2, 2, 2), P(1, [1], 3, 3, 2, 2, 2)]),
        new("six coats", PlayElement.SixCoats, 0.62, 0.2,
            [S(2, 2, 2, 2, 2, 2), S(3, 2, 2, 2, 2, 2), S(3, 3, 2, 2, 2, 2).WithEmpty(2), S(2, 2, 2, 2, 2, 2, 2).WithTwins(1)],
            [P(1, [1], 2, 2, 2, 2, 2, 2), P(1, [2], 3, 2, 2, 2, 2, 2), P(1, [1], 3, 3, 2, 2, 2, 2)]),
        new("two kittens resting: parking runs short", PlayElement.ManyResting, 0.56, 0.2,
            [S(2, 2, 2, 2, 2, 2), S(3, 2, 2, 2, 2, 2), S(3, 3, 2, 2, 2, 2), S(3, 2, 2, 2, 2, 2, 2).WithTwins(1)],
            [P(2, [2], 2, 2, 2, 2), P(2, [2], 3, 2, 2, 2, 2), P(2, [1, 1], 2, 2, 2, 2, 2), P(2, [2], 3, 3, 2, 2, 2)]),
        new("seven coats", PlayElement.SevenCoats, 0.5, 0.2,
            [S(2, 2, 2, 2, 2, 2, 2), S(3, 2, 2, 2, 2, 2, 2), S(3, 3, 2, 2, 2, 2, 2).WithEmpty(2)],
            [P(2, [2], 2, 2, 2, 2, 2, 2), P(1, [1], 3, 2, 2, 2, 2, 2), P(2, [1, 1], 3, 2, 2, 2, 2, 2)]),
        new("the finale: eight coats", PlayElement.EightCoats, 0.44, 0.2,
            [S(2, 2, 2, 2, 2, 2, 2, 2), S(3, 2, 2, 2, 2, 2, 2, 2), S(3, 3, 2, 2, 2, 2, 2, 2).WithEmpty(2)],
            [P(1, [1], 2, 2, 2, 2, 2, 2, 2), P(2, [2], 2, 2, 2, 2, 2, 2)]),
    ];

    /// <summary>The element of the chapter that holds level <paramref name="number"/>, or what an opening level teaches.</summary>
    public static string ElementOf(int number)
    {
        if (number <= OpeningLength)
            return number switch { 1 => "the tutorial", 2 => "a bed of another colour", 3 => "a neutral bed", _ => "a dead end and the extra bed" };
        var first = OpeningLength + 1;
        foreach (var chapter in Chapters)
        {
            if (number < first + chapter.Length) return chapter.Name;
            first += chapter.Length;
        }
        return "";
    }

    /// <summary>Every slot after the opening, each chapter allowed the elements of the chapters up to it.</summary>
    public static IEnumerable<Slot> Slots()
    {
        var first = OpeningLength + 1;
        var allowed = new HashSet<PlayElement>();
        for (var c = 0; c < Chapters.Length; c++)
        {
            allowed.Add(Chapters[c].Element);
            foreach (var slot in Chapters[c].Slots(c + 1, first, allowed.ToHashSet())) yield return slot;
            first += Chapters[c].Length;
        }
    }
}
