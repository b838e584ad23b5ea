using Mavrin.Game.Rules;

namespace KittenNap.LevelPack;

/// <summary>One level of the pack: its number, catalogue type, code, board and figures, and the element of play its chapter brings.</summary>
internal sealed record PackLevel(int Number, string CatalogueType, string Code, PuzzleBoard Board, LevelFigures Figures, string Element)
{
    public int Boxes => Board.Boxes.Count;
    public int Beds => Board.BedCount;
    public int Coats => Board.Boxes.Where(b => b.Color != Mavrin.Game.TouchableColor.none).Select(b => b.Color).Distinct().Count();
}
