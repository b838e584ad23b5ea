namespace Mavrin.Game;

/// <summary>The texts the level code's readers and writer show or log.</summary>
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
}
