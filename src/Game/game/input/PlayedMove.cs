using Mavrin.Game.Rules;

namespace Mavrin.Game;

/// <summary>A move the player made on the level's board, with the kitten it sent.</summary>
public readonly record struct PlayedMove(BoardMove Move, Kitty Kitten);
