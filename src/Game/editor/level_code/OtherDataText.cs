using System.Text;

namespace Mavrin.Game;

/// <summary>The other-data list of an element entry: integers, each followed by '.'.</summary>
public static class OtherDataText
{
    /// <summary>"2.4." gives 2, 4 and "" gives nothing; the piece after the last '.' is dropped, and a piece that is not a whole number is skipped.</summary>
    public static int[] Read(string? text)
    {
        if (string.IsNullOrEmpty(text)) return [];
        var pieces = text.Split(LevelCodeSyntax.DataTerminator);
        var values = new List<int>(pieces.Length - 1);
        for (var i = 0; i < pieces.Length - 1; i++)
            if (LevelCodeSyntax.TryParseInt(pieces[i], out var value)) values.Add(value);
        return values.ToArray();
    }

    /// <summary>The text of a list: each value followed by '.'.</summary>
    public static string Write(IEnumerable<int> values)
    {
        var text = new StringBuilder();
        foreach (var value in values)
            text.Append(LevelCodeSyntax.WriteInt(value)).Append(LevelCodeSyntax.DataTerminator);
        return text.ToString();
    }
}
