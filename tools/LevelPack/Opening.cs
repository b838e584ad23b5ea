using Mavrin.Game;
using Mavrin.Game.Rules;
using Mavrin.Game.Rules.Generation;

namespace KittenNap.LevelPack;

/// <summary>
/// The start of the pack: the tutorial as it ships, then one lesson each: a bed of another colour refuses a kitten,
/// a neutral bed lets two kittens trade places, and a wrong move can leave the board stuck.
/// </summary>
internal static class Opening
{
    public const string TutorialCode = "Tutorial#1,1,0.4.|&/1,4,1.4.|&/#0#0#-1#5#0";

    /// <summary>The tutorial's coats, so the lessons after it show others.</summary>
    public static readonly TouchableColor[] TutorialCoats = [TouchableColor.orange, TouchableColor.black];

    /// <summary>Each of three kittens sits beside a free bed of another colour, which refuses it; its own bed is next door.</summary>
    public static List<BoardBox> WrongBed(IReadOnlyList<TouchableColor> coats) =>
        [new(coats[0], [coats[1], null]), new(coats[1], [coats[2], null]), new(coats[2], [coats[0], null])];

    /// <summary>Two kittens in each other's beds: one has to wait in the neutral bed while the other goes home.</summary>
    public static List<BoardBox> NeutralBed(IReadOnlyList<TouchableColor> coats) =>
        [new(coats[0], [coats[1]]), new(TouchableColor.none, [null]), new(coats[1], [coats[0]])];

    /// <summary>The smallest boards that a wrong first move leaves stuck.</summary>
    public static Slot DeadEnd(int number) =>
        new(number, 0, Role.Lesson, [BoardShape.Of(2, 2, 2), BoardShape.Of(2, 2, 1)], 1, 1, 0, null,
            new HashSet<PlayElement> { PlayElement.StrandingMove, PlayElement.FirstMoveLoses }, Ramp.ElementOf(number));
}
