namespace Mavrin.Game.Rules;

/// <summary>
/// The hint for a position: its verdict; for <see cref="HintVerdict.Move"/> the move to play and the moves a win then
/// takes in all (this one included); for <see cref="HintVerdict.Lost"/> whether granting the extra bed would make a
/// win possible again.
/// </summary>
public readonly record struct Hint(HintVerdict Verdict, BoardMove Move = default, int MovesToWin = 0, bool ExtraBedWouldWin = false);
