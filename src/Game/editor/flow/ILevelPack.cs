namespace Mavrin.Game;

/// <summary>
/// The game's level pack as the editor adds to it: the app provides it (it writes the level file and lists it, as
/// `levels add` does). The work may take a moment, so it runs apart and reports when done.
/// </summary>
public interface ILevelPack
{
    Task<LevelPackResult> AddAsync(string code);

    /// <summary>After an addition, on the game's thread: the running game reads its level list again, so the new level plays at once.</summary>
    void Refresh();
}

/// <summary>What adding a level did: whether it was added, and the sentence that says so or why not.</summary>
public readonly record struct LevelPackResult(bool Added, string Message);
