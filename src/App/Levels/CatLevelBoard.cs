using KittenNap.Engine;
using Mavrin.Game;
using Mavrin.Game.Rules;

namespace KittenNap.App.Levels;

/// <summary>
/// The cat boxes of a level code as the level screen shows them: the decoder with its box template and one anchor
/// per box, the boxes it builds, and their pictures. The authoring commands and the editor's test scene share it,
/// so a level tested in the editor is the level that `levels add` writes.
/// </summary>
public static class CatLevelBoard
{
    /// <summary>Why the level screen cannot show the code's boxes, or null when it can.</summary>
    public static string? Refusal(string code)
    {
        if (!LevelBoxes.TryRead(code, out var read, out var error)) return $"The level code was refused: {error!.Message}";
        if (read!.Boxes.Count == 0) return "The level code has no cat box.";
        if (read.Boxes.Count > LevelFraming.MaxBoxes) return $"A level shows at most {LevelFraming.MaxBoxes} boxes; this code has {read.Boxes.Count}.";
        var crowded = read.Boxes.FirstOrDefault(b => b.SlotTokens.Count > BoxLayout.SlotCount);
        if (crowded is not null) return $"A box holds at most {BoxLayout.SlotCount} kittens; '{crowded.Text}' has {crowded.SlotTokens.Count}.";
        // The decoder only logs a kitten it cannot read and keeps the template's colour; a level must not.
        if (!PuzzleBoard.TryFromBoxes(read, out _, out var kittenError, BoxLayout.SlotCount)) return $"The level code was refused: {kittenError!.Message}";
        if (LevelCodeLimits.Problem(read) is { } problem) return $"The level code was refused: {problem}";
        return null;
    }

    /// <summary>
    /// Why the level pack refuses the code, or null: what the screen cannot show, a level that is won before any move
    /// (the win panel and its stars for nothing), and a level the solver finds no win for, not even with the extra bed.
    /// </summary>
    public static string? PackRefusal(string code)
    {
        if (Refusal(code) is { } refusal) return refusal;
        PuzzleBoard.TryFromLevelCode(code, out var board, out _, BoxLayout.SlotCount);
        if (board!.StartState().IsWon) return "The level is won before any move: every kitten sleeps at home already.";
        var solved = PuzzleSolver.Solve(board);
        if (solved.Verdict != Winnability.Unwinnable) return null;
        return "The level cannot be won, not even with the extra bed: " + (Overcrowded(board) ?? $"every line of moves from the start ends in a dead end ({solved.StatesVisited} positions searched).");
    }

    /// <summary>A coat with more kittens than beds of its colour, which no line of moves can bring home.</summary>
    private static string? Overcrowded(PuzzleBoard board)
    {
        var kittens = new Dictionary<TouchableColor, int>();
        var beds = new Dictionary<TouchableColor, int>();
        for (var bed = 0; bed < board.BedCount; bed++)
        {
            beds[board.BedColor(bed)] = beds.GetValueOrDefault(board.BedColor(bed)) + 1;
            if (board.StartKitten(bed) is { } kitten) kittens[kitten] = kittens.GetValueOrDefault(kitten) + 1;
        }
        foreach (var (coat, count) in kittens.OrderBy(k => k.Key))
            if (count > beds.GetValueOrDefault(coat))
                return $"there are {count} {coat} kittens but {beds.GetValueOrDefault(coat)} {coat} beds.";
        return null;
    }

    /// <summary>The level's root object with its decoder, the box template and the anchors of <paramref name="boxCount"/> boxes; the code waits in its field.</summary>
    public static KittyDecoder CreateDecoder(string code, int boxCount)
    {
        var level = new SceneObject("Level");
        var decoder = level.AddComponent<KittyDecoder>();
        decoder.catBoxTemplate = BoxTemplate.Get();
        decoder.catBoxPositions = Enumerable.Range(0, Math.Max(1, boxCount)).Select(i =>
        {
            var anchor = new SceneObject($"Box Anchor {i}", level.Transform);
            anchor.Transform.LocalPosition = LevelFraming.BoxCentre(boxCount, i);
            return anchor.Transform;
        }).ToArray();
        decoder.levelCode = code;
        return decoder;
    }

    /// <summary>Gives the decoded boxes the pictures of their colours.</summary>
    public static void Dress(KittyDecoder decoder, LevelBoxes read)
    {
        for (var i = 0; i < decoder.CatBoxes.Count; i++)
            BoxDressing.Dress(decoder.CatBoxes[i], read.Boxes[i].BedColor);
    }

    /// <summary>
    /// Keeps the solver's fewest moves with the level, which three stars ask for: those of a win without the extra bed,
    /// or with it when the level cannot be won without it. A level the solver cannot decide keeps 0 (not known).
    /// </summary>
    public static void StoreFewestMoves(KittyDecoder decoder, string code)
    {
        if (!PuzzleBoard.TryFromLevelCode(code, out var board, out _, BoxLayout.SlotCount)) return;
        var solved = PuzzleSolver.Solve(board!);
        decoder.needsExtraBed = solved.Verdict == Winnability.NeedsExtraBed;
        decoder.fewestMoves = solved.Verdict switch
        {
            Winnability.WithoutExtraBed => solved.MovesWithoutExtraBed ?? 0,
            Winnability.NeedsExtraBed => solved.MovesWithExtraBed ?? 0,
            _ => 0,
        };
    }

    /// <summary>Decodes and dresses the boxes of a code the level screen can show, in the scene being built; null, with the reason, when it cannot.</summary>
    public static KittyDecoder? Build(string code, out string? refusal)
    {
        refusal = Refusal(code);
        if (refusal is not null) return null;
        LevelBoxes.TryRead(code, out var read, out _);
        var decoder = CreateDecoder(code, read!.Boxes.Count);
        if (!decoder.CheckForDecode())
        {
            refusal = "The cat puzzle's decoder refused the code.";
            SceneObject.DestroyNow(decoder.SceneObject);
            return null;
        }
        Dress(decoder, read);
        StoreFewestMoves(decoder, code);
        decoder.catBoxTemplate = null;
        return decoder;
    }
}
