namespace Mavrin.Game;

/// <summary>
/// The outcome of writing a level code. <see cref="Name"/> is the name used ("UnnamedLevel" for an empty one),
/// which the editor puts back into its name field. On refusal <see cref="Code"/> is null and
/// <see cref="Refusal"/> holds the warning text; the collectable count is still the one just made.
/// </summary>
public sealed record LevelEncoding(string? Code, string Name, int CollectableCount, string? Refusal)
{
    public bool Succeeded => Code is not null;
}
