using System.Globalization;

namespace Mavrin.Game;

/// <summary>The characters and fixed texts of the level code, and its way of writing and reading integers.</summary>
public static class LevelCodeSyntax
{
    public const char FieldSeparator = '#';
    public const char LineTerminator = '/';
    public const char CellTerminator = '&';
    public const char EntryTerminator = '|';
    public const char EntryFieldSeparator = ',';
    public const char DataTerminator = '.';

    public const int FieldCount = 7;

    /// <summary>The name written when the editor's name field is empty.</summary>
    public const string UnnamedLevel = "UnnamedLevel";

    /// <summary>What a decoder leaves in its input field after a successful decoding.</summary>
    public const string DoneMarker = "Done!";

    /// <summary>The text the erasing tool leaves in a cell; it is written as an empty cell.</summary>
    public const string ErasedCell = "0,0|";

    /// <summary>Decimal, no leading zeros, no group separators, '-' when negative.</summary>
    public static string WriteInt(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The standard signed decimal parse, independent of the machine's culture.</summary>
    public static bool TryParseInt(ReadOnlySpan<char> text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
