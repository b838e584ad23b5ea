namespace Mavrin.Game;

/// <summary>Why a level code was refused.</summary>
public enum LevelCodeErrorKind
{
    /// <summary>The code is empty.</summary>
    Empty,

    /// <summary>The code does not split at '#' into exactly seven fields.</summary>
    FieldCount,

    /// <summary>A number field the reader relies on is not a whole number (or not a known level type).</summary>
    BadNumber,

    /// <summary>The play-time decoder has no free grid holder left for the code.</summary>
    NoFreeHolder,

    /// <summary>A cat box cell lacks its bed id or kitten list, or its bed id is not a whole number.</summary>
    BadBoxCell,

    /// <summary>A kitten token of a cat box is neither "0" nor a whole number.</summary>
    BadKittenToken,
}
