namespace KittenNap.Engine;

/// <summary>The type a preference value was stored as.</summary>
internal enum PrefKind
{
    Int,
    Float,
    String,
}
