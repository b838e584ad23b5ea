using System.Collections.Immutable;

namespace Mavrin.Game;

/// <summary>
/// The room themes in the order the shop shows them, cheapest first. The first is the cosy room every level starts
/// with, whose wall and rug take the level's own colour; the others are whole rooms of their own.
/// </summary>
public static class RoomThemes
{
    public static readonly RoomTheme Default = new("cosy", "Cosy", 0);

    public static readonly ImmutableArray<RoomTheme> All =
    [
        Default,
        new("garden", "Garden", CoinEconomy.GardenThemePrice),
        new("seaside", "Seaside", CoinEconomy.SeasideThemePrice),
        new("candy", "Candy", CoinEconomy.CandyThemePrice),
        new("library", "Library", CoinEconomy.LibraryThemePrice),
        new("starry", "Starry Night", CoinEconomy.StarryThemePrice),
    ];

    /// <summary>The theme of <paramref name="id"/>; null for an id the game does not know.</summary>
    public static RoomTheme? Find(string? id)
    {
        foreach (var theme in All)
            if (theme.Id == id) return theme;
        return null;
    }
}
