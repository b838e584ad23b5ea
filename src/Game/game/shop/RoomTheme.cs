namespace Mavrin.Game;

/// <summary>
/// A look of the room behind the board, sold in the theme shop: its id (its sprites are under
/// "sprites/rooms/<c>Id</c>/"), the name the shop shows, and its price in gold (0: every player owns it).
/// </summary>
public sealed record RoomTheme(string Id, string Name, int Price)
{
    public bool IsFree => Price <= 0;
}
