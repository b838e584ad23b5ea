namespace KittenNap.Economy;

/// <summary>
/// A simulated player: its <see cref="Skill"/> and, at each dead end, the help it tries in order (an undo while
/// <see cref="UndosPerAttempt"/> lasts, a hint or the extra bed while it can pay); when none applies it restarts.
/// The extra bed is always taken where it is part of the level: it is free there.
/// </summary>
internal sealed record Policy(string Name, Skill Skill, IReadOnlyList<Help> OnDeadEnd, int UndosPerAttempt = 0)
{
    /// <summary>The players the economy is measured with; the first of each skill only restarts, the last is its policy.</summary>
    public static readonly IReadOnlyList<Policy> All =
    [
        new("random, restarts", Skill.Random, []),
        new("random, buys the bed", Skill.Random, [Help.ExtraBed]),
        new("random, buys hints", Skill.Random, [Help.Hint]),
        new("random, buys the bed, else hints", Skill.Random, [Help.ExtraBed, Help.Hint]),
        new("lookahead, restarts", Skill.Lookahead, []),
        new("lookahead, undoes", Skill.Lookahead, [Help.Undo], UndosPerAttempt: 3),
        new("lookahead, undoes, then hints, else the bed", Skill.Lookahead, [Help.Undo, Help.Hint, Help.ExtraBed], UndosPerAttempt: 3),
        new("optimal", Skill.Optimal, []),
    ];

    public bool Uses(Help help) => OnDeadEnd.Contains(help);

    /// <summary>The policy of each skill: its last player in <see cref="All"/>.</summary>
    public bool IsSkillPolicy => All.Last(p => p.Skill == Skill) == this;

    public override string ToString() => Name;
}
