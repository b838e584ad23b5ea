namespace Mavrin.Game;

/// <summary>Makes the level code of each calendar day's puzzle; the same day always gives the same code.</summary>
public interface IDailyLevelSource
{
    string CodeFor(DateOnly day);
}
