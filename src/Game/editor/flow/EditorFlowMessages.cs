namespace Mavrin.Game;

/// <summary>The texts the encode, decode and test flow shows the author.</summary>
public static class EditorFlowMessages
{
    public const string ForgotPlayer = "Error: It seems you forgot to place the player.";
    public const string EncodingSuccess = "Level Encoding Success!";
    public const string Copied = "Level Copied!";
    public const string DecodingSuccess = "Level Decoding Success!";
    public const string WaitForDecoding = "Wait For Decoding!";
    public const string TestNotAvailable = "The test system for this game is not available yet!";

    /// <summary>A code's grid, or the grid to be encoded, is larger than the editor and the game read.</summary>
    public static readonly string GridTooLarge = $"The grid is too large: a level has at most {LevelGrid.MaxSide} x {LevelGrid.MaxSide} cells.";

    /// <summary>A size changer asked to grow a grid that is at the largest size.</summary>
    public static readonly string GridAtLargest = $"The grid is at its largest: {LevelGrid.MaxSide} cells a side.";
}
