namespace KittenNap.ArtGen.Core;

/// <summary>
/// One sprite of the manifest. <see cref="Pivot"/> is measured from the bottom-left corner (x right, y up), 0..1.
/// <see cref="Border"/> (left, bottom, right, top in pixels) marks a nine-slice panel; <see cref="OwnEyes"/>
/// marks a picture that draws its own eyes, so the separate eyes sprite should be hidden while it shows.
/// </summary>
public sealed record SpriteEntry(
    string Path,
    int Width,
    int Height,
    float PivotX,
    float PivotY,
    float PixelsPerUnit,
    int[]? Border = null,
    bool OwnEyes = false);
