namespace KittenNap.ArtGen.Rooms;

/// <summary>The little picture repeated on a room's wallpaper.</summary>
public enum RoomMotif
{
    Hearts,
    Leaves,
    Moons,
    Clouds,
}
