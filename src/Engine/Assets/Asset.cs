namespace KittenNap.Engine;

/// <summary>A data object that lives for the whole process, found by its resource path.</summary>
public abstract class Asset
{
    /// <summary>The asset's name: the last segment of its resource path unless set otherwise.</summary>
    public string Name { get; set; } = "";

    /// <summary>Where the catalogue found it, e.g. "Modules/SoundManager"; null for an asset made in code.</summary>
    public string? ResourcePath { get; internal set; }

    public override string ToString() => Name;
}
