namespace Mavrin.Game.Rules;

/// <summary>One move: the kitten in <see cref="FromBed"/> goes to <see cref="ToBed"/> (a home or a neutral move).</summary>
public readonly record struct BoardMove(int FromBed, int ToBed, BedTapOutcome Outcome);
