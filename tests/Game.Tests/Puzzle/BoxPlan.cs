using Mavrin.Game;

namespace KittenNap.Game.Tests.Puzzle;

/// <summary>
/// One cat box of a fixture board: its colour (none for a neutral box, which has no mother), the mother's
/// count of missing kittens, and the kitten that starts in each bed slot (null for an empty bed).
/// </summary>
internal sealed record BoxPlan(TouchableColor Color, int Missing, params TouchableColor?[] Slots);
