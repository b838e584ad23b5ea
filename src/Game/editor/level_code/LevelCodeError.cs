namespace Mavrin.Game;

/// <summary>A refused level code: the kind of fault and a sentence naming the part at fault.</summary>
public sealed record LevelCodeError(LevelCodeErrorKind Kind, string Message)
{
    public override string ToString() => Message;
}
