using Mavrin.Velkor.LevelManagement;
using CatalogueType = Mavrin.Velkor.LevelManagement.LevelType;

namespace Mavrin.Game;

/// <summary>
/// One level on the level map: its database index, the number it is shown under (its place in the pack), its type,
/// how it stands, its best stars, and whether it is where the player's progress goes on.
/// </summary>
public readonly record struct LevelMapLevel(int Index, int Number, string Name, CatalogueType Type, LevelMapState State, int Stars, bool IsContinue)
{
    public bool IsPlayable => State != LevelMapState.Locked;
}
