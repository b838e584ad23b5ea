namespace KittenNap.ArtGen.Core;

/// <summary>Optional facts about a sprite that go into the manifest beside its size and pivot.</summary>
public sealed record SpriteOptions(float PivotX = 0.5f, float PivotY = 0.5f, int[]? Border = null, bool OwnEyes = false);
