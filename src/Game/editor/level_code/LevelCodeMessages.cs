using System.Numerics;

namespace Mavrin.Game;

/// <summary>The texts the level code's readers and writer show or log, and the colours of their warnings.</summary>
public static class LevelCodeMessages
{
    /// <summary>Warning of the editor's and the play-time decoder's refusal of a malformed code.</summary>
    public const string WrongFormat = "WRONG FORMAT.\nCheck your levelcode!";

    /// <summary>Warning of the play-time decoder when every grid holder is already filled.</summary>
    public const string NoFreeHolder = "daha neyi decode ediyon oloom. Sinira ulastin";

    /// <summary>Information line of the cat puzzle's decoder for an empty code.</summary>
    public const string CatCodeEmpty = "<color=red>ERROR: Code cannot be empty!</color>";

    /// <summary>Information line of the cat puzzle's decoder for a malformed code.</summary>
    public const string CatWrongFormat = "<color=red>ERROR: WRONG FORMAT!</color>";

    /// <summary>Warning of the writer when the level name holds the field separator.</summary>
    public const string NameHasSeparator = "The level name cannot contain the '#' character";

    /// <summary>Colour of the editor's refusals (red).</summary>
    public static readonly Vector4 EditorRefusalColor = new(1, 0, 0, 1);

    /// <summary>Colour of the play-time decoder's warnings (all zero).</summary>
    public static readonly Vector4 PlayTimeWarningColor = new(0, 0, 0, 0);

    /// <summary>Lifetime of these warnings, in seconds.</summary>
    public const float WarningLifetime = 2f;
}
