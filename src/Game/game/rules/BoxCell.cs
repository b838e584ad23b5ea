namespace Mavrin.Game.Rules;

/// <summary>
/// One cat box of a level code: its cell text, the bed id (the colour of its mother and of all its beds;
/// <see cref="TouchableColor.none"/> for a neutral box) and the kitten ids field. Each '.'-token of that field
/// but the last is a slot: "0" an empty bed, otherwise the colour of the kitten that starts there.
/// </summary>
public sealed record BoxCell(string Text, TouchableColor BedColor, string KittyIds)
{
    /// <summary>The slot tokens in order; the piece after the last '.' is not a slot.</summary>
    public IReadOnlyList<string> SlotTokens { get; } = KittyIds.Split(LevelCodeSyntax.DataTerminator)[..^1];

    /// <summary>True for a slot that holds an empty bed.</summary>
    public static bool IsEmptySlot(string token) => token == "0";

    /// <summary>The kitten colour of a slot token; false for a token that is not a whole number.</summary>
    public static bool TryReadKitten(string token, out TouchableColor color)
    {
        var ok = LevelCodeSyntax.TryParseInt(token, out var id);
        color = (TouchableColor)id;
        return ok;
    }
}
