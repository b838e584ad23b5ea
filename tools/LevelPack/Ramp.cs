namespace KittenNap.LevelPack;

/// <summary>What a level is for in the ramp; it decides the catalogue type and what the level must show.</summary>
internal enum Role
{
    Lesson,
    Normal,
    Breather,
    Bonus,
    Hard,
    Boss,
}

/// <summary>What the figures of a level must show beyond its difficulty.</summary>
/// <param name="CanBeLost">Random taps lose it sometimes (a level with a neutral bed never can be lost, see Bonus).</param>
/// <param name="MinTrapDepth">Its deepest trap is at least this many moves deep.</param>
/// <param name="MinParking">Every win parks a kitten in a neutral bed at least this many times.</param>
/// <param name="MinPositions">It has at least this many positions, so that it is not a forced line.</param>
internal sealed record Demand(bool CanBeLost = true, int MinTrapDepth = 0, int MinParking = 0, int MinPositions = 0);

/// <summary>One place of the ramp: the level's number and role, the difficulty it aims at, the shapes to try and what it must show.</summary>
internal sealed record Slot(int Number, int Chapter, Role Role, double Target, double Tolerance, Shape[] Shapes, Demand Demand, string Twist)
{
    public string CatalogueType => Role switch
    {
        Role.Bonus => "Bonus",
        Role.Hard => "Hard",
        Role.Boss => "Boss",
        _ => "Normal",
    };
}

/// <summary>
/// A chapter of ten levels brings in one twist. Its levels rise from <see cref="Base"/> by <see cref="Step"/> a
/// level, with a bonus level in the middle, a hard level, an easier breather after it, and a boss to close it.
/// Every level but the bonus can be lost and has a trap at least <see cref="Trap"/> moves deep; the hard level and
/// the boss have one at least <see cref="HardTrap"/> deep. A bonus level has a neutral bed that every win needs
/// once: a level with a neutral bed cannot be lost, and its puzzle is to park no more than that.
/// </summary>
internal sealed record Chapter(string Twist, double Base, double Step, Shape[] Shapes, Shape[] BonusShapes, int Trap, int HardTrap, int BonusParking = 1)
{
    private static readonly (Role Role, double Offset)[] Layout =
    [
        (Role.Normal, 0), (Role.Normal, 1), (Role.Normal, 2), (Role.Normal, 3), (Role.Bonus, 0),
        (Role.Normal, 1.5), (Role.Normal, 3), (Role.Hard, 5), (Role.Breather, 2), (Role.Boss, 7),
    ];

    public IEnumerable<Slot> Slots(int chapter, int firstNumber) => Layout.Select((place, i) => place.Role switch
    {
        Role.Bonus => new Slot(firstNumber + i, chapter, Role.Bonus, 0, 99, BonusShapes, new Demand(CanBeLost: false, MinParking: BonusParking), Twist),
        Role.Hard or Role.Boss => new Slot(firstNumber + i, chapter, place.Role, Base + place.Offset * Step, Step * 0.6, Shapes,
            new Demand(MinTrapDepth: HardTrap, MinPositions: chapter > 2 ? 40 : 12), Twist),
        _ => new Slot(firstNumber + i, chapter, place.Role, Base + place.Offset * Step, Step * 0.45, Shapes, new Demand(MinTrapDepth: Trap), Twist),
    });
}

/// <summary>
/// The pack's ramp: the tutorial and the lessons, then chapters of ten levels. A level shows at most eight boxes of
/// at most five beds, and a box has one coat, so the last chapters bring in six, seven and eight coats.
/// </summary>
internal static class Ramp
{
    public const int OpeningLength = 4;

    public static readonly Chapter[] Chapters =
    [
        new("dead ends, one move deep; a bonus level to park in", 4.3, 0.2,
            [Shape.Of(2, 2, 2), Shape.Of(3, 2, 2), Shape.Of(3, 3, 2), Shape.Of(3, 3, 3).WithEmpty(2)],
            [Shape.Of(2, 2).WithNeutral(1).WithEmpty(0), Shape.Of(2, 2, 1).WithNeutral(1).WithEmpty(0)], 1, 1),
        new("a fourth coat: traps more than one move deep", 6.6, 0.7,
            [Shape.Of(2, 2, 2, 2), Shape.Of(2, 2, 2, 2).WithEmpty(2), Shape.Of(3, 2, 2, 2)],
            [Shape.Of(3, 3).WithNeutral(1).WithEmpty(0), Shape.Of(2, 2, 2).WithNeutral(1).WithEmpty(0)], 2, 3),
        new("beds that stay empty", 7, 0.9,
            [Shape.Of(3, 3, 2, 2).WithEmpty(2), Shape.Of(3, 3, 3, 2).WithEmpty(3), Shape.Of(3, 3, 3, 3).WithEmpty(3)],
            [Shape.Of(3, 3, 2).WithNeutral(1).WithEmpty(0), Shape.Of(3, 3, 3).WithNeutral(1).WithEmpty(0)], 2, 3),
        new("three-bed boxes; two neutral beds", 8.5, 1.0,
            [Shape.Of(3, 3, 3, 3), Shape.Of(3, 3, 3, 3).WithEmpty(2)],
            [Shape.Of(3, 3, 3).WithNeutral(2).WithEmpty(0), Shape.Of(3, 3, 2).WithNeutral(2).WithEmpty(0)], 2, 3),
        new("four-bed boxes", 10, 1.0,
            [Shape.Of(4, 4, 3, 3), Shape.Of(4, 4, 4, 3).WithEmpty(2), Shape.Of(4, 4, 4, 4).WithEmpty(2)],
            [Shape.Of(4, 4, 3).WithNeutral(1).WithEmpty(0), Shape.Of(4, 3, 3).WithNeutral(2).WithEmpty(0)], 2, 4),
        new("boxes of every size; two neutral boxes", 11, 1.0,
            [Shape.Of(5, 4, 3, 2), Shape.Of(5, 3, 3, 2), Shape.Of(4, 4, 3, 2).WithEmpty(2)],
            [Shape.Of(5, 4, 3).WithNeutral(2).WithEmpty(0), Shape.Of(4, 4).WithNeutral(1, 1).WithEmpty(0)], 2, 4),
        new("five-bed boxes", 12, 1.0,
            [Shape.Of(5, 5, 4, 4).WithEmpty(2), Shape.Of(5, 5, 5, 4).WithEmpty(2), Shape.Of(5, 5, 5, 5).WithEmpty(2)],
            [Shape.Of(5, 5, 4).WithNeutral(2).WithEmpty(0), Shape.Of(5, 5).WithNeutral(1).WithEmpty(0)], 2, 5),
        new("traps five moves deep", 13, 1.0,
            [Shape.Of(4, 4, 4, 4), Shape.Of(5, 4, 4, 3), Shape.Of(5, 5, 4, 3).WithEmpty(2)],
            [Shape.Of(5, 5).WithNeutral(1, 1).WithEmpty(0), Shape.Of(5, 4, 3).WithNeutral(1).WithEmpty(0)], 5, 6),
        new("long lines", 14, 1.0,
            [Shape.Of(5, 5, 5, 5), Shape.Of(5, 5, 5, 5).WithEmpty(2), Shape.Of(5, 5, 4, 4)],
            [Shape.Of(5, 5, 5).WithNeutral(2).WithEmpty(0), Shape.Of(5, 4, 4).WithNeutral(3).WithEmpty(0)], 3, 6),
        new("full boxes, deep traps", 15, 1.1,
            [Shape.Of(5, 5, 5, 5), Shape.Of(5, 5, 5, 4), Shape.Of(5, 4, 4, 4), Shape.Of(4, 4, 4, 4)],
            [Shape.Of(5, 5, 5).WithNeutral(3).WithEmpty(0), Shape.Of(5, 5, 4).WithNeutral(2).WithEmpty(0)], 4, 7),
        new("six coats; parking twice", 16, 1.1,
            [Shape.Of(2, 2, 2, 2, 2, 2), Shape.Of(3, 2, 2, 2, 2, 2), Shape.Of(3, 3, 2, 2, 2, 2).WithEmpty(2)],
            [Shape.Of(2, 2, 2, 2, 2).WithNeutral(1).WithEmpty(0), Shape.Of(3, 2, 2, 2, 2).WithNeutral(1).WithEmpty(0)], 4, 6, BonusParking: 2),
        new("seven coats", 17, 1.1,
            [Shape.Of(2, 2, 2, 2, 2, 2, 2), Shape.Of(3, 2, 2, 2, 2, 2, 2), Shape.Of(3, 3, 2, 2, 2, 2, 2).WithEmpty(2)],
            [Shape.Of(2, 2, 2, 2, 2, 2).WithNeutral(1).WithEmpty(0), Shape.Of(3, 2, 2, 2, 2, 2).WithNeutral(1).WithEmpty(0)], 4, 6, BonusParking: 2),
        new("the finale: eight coats; parking three times", 18, 1.1,
            [Shape.Of(2, 2, 2, 2, 2, 2, 2, 2), Shape.Of(3, 2, 2, 2, 2, 2, 2, 2), Shape.Of(3, 3, 2, 2, 2, 2, 2, 2).WithEmpty(2)],
            [Shape.Of(2, 2, 2, 2, 2, 2, 2).WithNeutral(1).WithEmpty(0), Shape.Of(3, 2, 2, 2, 2, 2, 2).WithNeutral(1).WithEmpty(0)], 4, 7, BonusParking: 3),
    ];

    /// <summary>The twist of the chapter that holds level <paramref name="number"/>, or what an opening level teaches.</summary>
    public static string TwistOf(int number) => number switch
    {
        1 => "the tutorial",
        2 => "a bed of another colour",
        3 => "a neutral bed",
        <= OpeningLength => "a dead end and the extra bed",
        _ => (number - OpeningLength - 1) / 10 < Chapters.Length ? Chapters[(number - OpeningLength - 1) / 10].Twist : "",
    };

    public static IEnumerable<Slot> Slots() =>
        Chapters.SelectMany((chapter, c) => chapter.Slots(c + 1, OpeningLength + 1 + c * 10));
}
