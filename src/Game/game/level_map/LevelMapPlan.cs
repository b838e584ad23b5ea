using Mavrin.Velkor.Core;
using Mavrin.Velkor.LevelManagement;
using CatalogueType = Mavrin.Velkor.LevelManagement.LevelType;

namespace Mavrin.Game;

/// <summary>
/// What the level map shows, read from the level database, the saved progress and the kept stars: every level with
/// how it stands and its best stars, grouped in chapters (a chapter closes with each boss level; the levels after the
/// last boss make the last one), and the stars of the whole pack. A level is won when the progress has passed it or
/// it has stars; the level after the last won one is open, and so is the player's place; the rest are locked. Once
/// the whole pack was completed every level is won.
/// </summary>
public sealed class LevelMapPlan
{
    private LevelMapPlan(LevelMapLevel[] levels, LevelMapChapter[] chapters, int continueIndex)
    {
        Levels = levels;
        Chapters = chapters;
        ContinueIndex = continueIndex;
        foreach (var level in levels) TotalStars += level.Stars;
        MaxStars = levels.Length * StarRating.Most;
    }

    public IReadOnlyList<LevelMapLevel> Levels { get; }
    public IReadOnlyList<LevelMapChapter> Chapters { get; }
    public int TotalStars { get; }
    public int MaxStars { get; }

    /// <summary>The level the player's progress goes on with; -1 when that is a random pick still to be drawn.</summary>
    public int ContinueIndex { get; }

    /// <summary>The number of the open level the pack goes on at, which the locked ones wait for; 0 when none is locked.</summary>
    public int FrontierNumber { get; private set; }

    /// <summary>The map of the active level database and loader.</summary>
    public static LevelMapPlan Read()
    {
        var locator = LevelServiceLocator.Instance;
        return Read(locator.ActiveDatabase, locator.ActiveLoader);
    }

    public static LevelMapPlan Read(ILevelDatabase? database, ILevelLoader? loader)
    {
        var count = database?.LevelCount ?? 0;
        var allDone = PrefsGateway.LevelManagement.DidCompleteAtLeastOnce.Value;
        var lastWon = Math.Min(PrefsGateway.LevelManagement.LastSuccessfulLevelIndex.Value, count - 1);
        var frontier = Math.Min(lastWon + 1, count - 1);
        var place = loader?.ContinueIndex ?? frontier;
        var levels = new LevelMapLevel[count];
        for (var i = 0; i < count; i++)
        {
            var entry = database![i];
            var name = entry?.Name ?? "";
            var stars = name.Length > 0 ? StarRecord.Best(name) : 0;
            var state = allDone || i <= lastWon || stars > 0 ? LevelMapState.Won
                : i == frontier || i == place ? LevelMapState.Open
                : LevelMapState.Locked;
            levels[i] = new LevelMapLevel(i, i + 1, name, entry?.LevelType ?? CatalogueType.Normal, state, stars, i == place);
        }
        var plan = new LevelMapPlan(levels, Group(levels), place);
        plan.FrontierNumber = Array.Exists(levels, l => l.State == LevelMapState.Locked) ? frontier + 1 : 0;
        return plan;
    }

    private static LevelMapChapter[] Group(LevelMapLevel[] levels)
    {
        var chapters = new List<LevelMapChapter>();
        var first = 0;
        for (var i = 0; i < levels.Length; i++)
        {
            if (levels[i].Type != CatalogueType.Boss && i != levels.Length - 1) continue;
            var stars = 0;
            var open = false;
            for (var j = first; j <= i; j++)
            {
                stars += levels[j].Stars;
                open |= levels[j].IsPlayable;
            }
            var count = i - first + 1;
            chapters.Add(new LevelMapChapter(chapters.Count + 1, first, count, stars, count * StarRating.Most, open));
            first = i + 1;
        }
        return chapters.ToArray();
    }

    /// <summary>Why the level at <paramref name="index"/> cannot be played yet, or null when it can.</summary>
    public string? Refusal(int index)
    {
        if (index < 0 || index >= Levels.Count) return "There is no such level.";
        if (Levels[index].IsPlayable) return null;
        return $"Level {Levels[index].Number} is still locked: win the levels before it, starting at Level {FrontierNumber}.";
    }

    /// <summary>
    /// Plays the level at <paramref name="index"/>: the player's place goes on with the progress, a won level is played
    /// again (the place waits), another open level is played as a step of the pack. A locked level is refused with the
    /// reason, and nothing is loaded.
    /// </summary>
    public string? Play(int index, ILevelLoader loader)
    {
        if (Refusal(index) is { } refusal) return refusal;
        var level = Levels[index];
        if (level.IsContinue) loader.ContinueProgress();
        else if (level.State == LevelMapState.Won) loader.ReplayLevel(index);
        else loader.LoadLevelWithIndex(index, isReload: null, overwriteVirtualIndex: true);
        return null;
    }

    /// <summary>The chapter that holds the level at <paramref name="index"/>.</summary>
    public LevelMapChapter ChapterOf(int index)
    {
        foreach (var chapter in Chapters)
            if (index <= chapter.Last) return chapter;
        return Chapters[^1];
    }
}
