/*
 * Turns command-line words into work on a content folder and reports it through the two writers
 * and an exit code. Run first answers the daily puzzle, then strips the options from a copy of the
 * words, so that what remains must be exactly a command and its argument. Adding and baking go
 * through WithAuthoring, which takes the pack's lock and starts a headless game around the work;
 * recoding and checking are called directly, without that lock being taken here. Content errors
 * thrown on any of these paths end in Run's single catch.
 */
using KittenNap.App.Content;
using KittenNap.Engine;
using CatalogueLevelType = Mavrin.Velkor.LevelManagement.LevelType;

namespace KittenNap.App.Levels;

/// <summary>
/// <c>KittenNap levels add CODE [--type TYPE]</c>, <c>levels bake</c> and <c>levels check</c>, run against the content
/// folder the game reads (<see cref="GameContent.FindRoot"/>: beside the executable, else the repository's), or
/// <c>--content DIR</c>. The commands that write hold the pack's lock, so that they run one after another.
/// </summary>
public static class LevelsCommand
{
    public const string Usage = """
        Usage: KittenNap levels <command> [--content DIR]
          add CODE [--type TYPE]  decode a level code into the next level file and list it (TYPE: Normal, Tutorial, Bonus, Hard, Boss);
                                  the level is kept in levels/handmade.txt too, unless --listed (its code is in pack.txt or handmade.txt already)
          recode CODE             read a level code into the editor's grid and print it as the editor writes it again
          bake                    rebuild every level file from the code it stores (and a lost level database from the level files)
          check                   report each level's kittens, whether it can be won without or with the extra bed, the fewest moves
                                  and its figures (positions, dead ends, trap depth, decisions, win rates of random and careful play, parking)
          daily YYYY-MM-DD        print the level code of that day's daily puzzle
        """;

    /// <summary>
    /// Returns 0 when the command succeeds, 1 when the input or content is refused or a check finds
    /// bad levels, and 2 when the command line is wrong or the content folder is missing.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        // A copy, because taking an option removes its words and the caller's list must stay as it
        // was.
        var rest = args.ToList();
        // The daily puzzle is made from the date alone: it reads no content.
        if (rest.Count == 2 && rest[0] == "daily") return Daily(rest[1], output, errors);
        var content = TakeOption(rest, "--content") ?? GameContent.FindRoot();
        if (!Directory.Exists(content))
        {
            errors.WriteLine($"Cannot find the content folder (looked for {content}): pass --content DIR.");
            return 2;
        }
        var typeText = TakeOption(rest, "--type");
        var listed = rest.Remove("--listed");
        if (rest.Count == 0)
        {
            errors.WriteLine(Usage);
            return 2;
        }
        var type = CatalogueLevelType.Normal;
        // TryParse also accepts numbers, so "99" would parse into a value with no name; IsDefined
        // turns it away. Without --type the level is Normal.
        if (typeText is not null && (!Enum.TryParse(typeText, ignoreCase: true, out type) || !Enum.IsDefined(type)))
        {
            errors.WriteLine($"Unknown level type '{typeText}'. Known: {string.Join(", ", Enum.GetNames<CatalogueLevelType>())}.");
            return 2;
        }

        try
        {
            switch (rest[0])
            {
                // The counts in these guards reject leftovers: a misspelt option stays in the
                // list, makes it too long and leads to the usage text.
                case "add" when rest.Count == 2:
                    return WithAuthoring(content, rebuildLostDatabase: false, authoring =>
                    {
                        var added = authoring.Add(rest[1], type, listed);
                        output.WriteLine($"{added.Name}: {added.Kittens} kittens, written to {added.File}");
                    });
                case "recode" when rest.Count == 2:
                    var recoded = KittenNap.App.Editor.CodeRecode.Run(rest[1], content);
                    if (recoded.Code is null)
                    {
                        errors.WriteLine(OneLine(recoded.Refusal ?? "The level code was refused."));
                        return 1;
                    }
                    output.WriteLine(recoded.Code);
                    return 0;
                case "bake" when rest.Count == 1:
                    return WithAuthoring(content, rebuildLostDatabase: true, authoring =>
                    {
                        foreach (var name in authoring.Bake()) output.WriteLine($"{name}: rebuilt");
                    });
                case "check" when rest.Count == 1:
                    var watch = System.Diagnostics.Stopwatch.StartNew();
                    var checks = LevelCheck.RunAll(content);
                    // Stopped before anything is printed, so the reported time covers the checks
                    // alone.
                    watch.Stop();
                    foreach (var check in checks) output.WriteLine(check);
                    foreach (var check in checks.Where(c => c.Problem is not null)) errors.WriteLine(OneLine($"{check.Name}: {check.Problem}"));
                    // The exit code rests on these two tests; a level that fails both still counts
                    // once.
                    var bad = checks.Count(c => !c.Winnable || c.Kittens != c.CountedKittens);
                    output.WriteLine($"{checks.Count} levels, {checks.Count(c => c.Verdict == Mavrin.Game.Rules.Winnability.WithoutExtraBed)} winnable without the extra bed, {bad} with problems, checked in {watch.ElapsedMilliseconds} ms");
                    return bad == 0 ? 0 : 1;
                default:
                    errors.WriteLine(Usage);
                    return 2;
            }
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            // A damaged or unwritable content folder is the author's to mend: one line, and nothing was written.
            errors.WriteLine(OneLine(e is InvalidDataException ? e.Message : $"The content folder {content} cannot be used: {e.Message}"));
            return 1;
        }
    }

    private static int Daily(string date, TextWriter output, TextWriter errors)
    {
        // The exact pattern and invariant culture make the result independent of the machine's
        // settings. The day must exist too: 2028-02-29 passes, 2027-02-29 does not.
        if (!DateOnly.TryParseExact(date, "yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out var day))
        {
            errors.WriteLine($"'{OneLine(date)}' is not a date: give the day as YYYY-MM-DD, for example 2028-02-29.");
            return 1;
        }
        output.WriteLine(Mavrin.Game.Rules.DailyPuzzle.CodeFor(day));
        return 0;
    }

    /// <summary>
    /// Joins the non-empty lines with spaces, so "a\r\n\r\nb" becomes "a b" and a message stays on
    /// one line.
    /// </summary>
    private static string OneLine(string text) => string.Join(' ', text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// Runs the work under the lock and returns 0; whatever it throws passes to Run. The host is
    /// disposed before the lock is released, as using declarations unwind in reverse order.
    /// </summary>
    private static int WithAuthoring(string content, bool rebuildLostDatabase, Action<LevelAuthoring> work)
    {
        var database = new LevelDatabaseFile(content);
        // Without a level database an addition would not know the pack's numbers; it writes nothing, not even the lock.
        if (!database.Exists && !rebuildLostDatabase) database.Read();
        using var hold = PackLock.Take(content);
        // Asked again now that the lock is held, since another command may have rebuilt the
        // database during the wait.
        if (!database.Exists) LevelAuthoring.RebuildDatabase(content);
        // A damaged level database stops the command before the game's modules boot on it.
        database.Read();
        using var host = new HeadlessHost();
        // Content and settings go in before the startup hooks run, and the work begins only after
        // them.
        GameContent.Install(content);
        ProjectSettings.Apply();
        StartupHooks.RunAll([typeof(Mavrin.Velkor.ModuleManagement.ModuleRegistry).Assembly]);
        work(new LevelAuthoring(content, host));
        return 0;
    }

    /// <summary>
    /// Removes the first occurrence of the option with its value: "add X --type Hard" gives "Hard"
    /// and leaves "add X". An option that comes last has no value, so it gives null and stays in
    /// the list, where the count guards then refuse it.
    /// </summary>
    private static string? TakeOption(List<string> args, string name)
    {
        var i = args.IndexOf(name);
        if (i < 0 || i + 1 >= args.Count) return null;
        var value = args[i + 1];
        args.RemoveRange(i, 2);
        return value;
    }
}
