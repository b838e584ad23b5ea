namespace Mavrin.Game;

/// <summary>How a level stands on the level map.</summary>
public enum LevelMapState
{
    /// <summary>Not reached yet: it opens once the levels before it are won.</summary>
    Locked = 0,

    /// <summary>Reached and not won yet: played as the next step of the pack.</summary>
    Open = 1,

    /// <summary>Won at least once: it can be played again for a better score.</summary>
    Won = 2,
}
