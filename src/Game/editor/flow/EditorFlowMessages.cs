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
}
