namespace KittenNap.Engine;

public enum LoadMode
{
    /// <summary>Replaces every open scene except the one that holds objects kept across loads.</summary>
    Single,
    /// <summary>Opens the scene beside those already open.</summary>
    Additive,
}
