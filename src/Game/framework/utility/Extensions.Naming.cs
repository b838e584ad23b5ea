using System.Text;
using KittenNap.Engine;

namespace Mavrin.Velkor.Utility;

/// <summary>Operations on values, sequences, lists, vectors, colours and scene objects.</summary>
public static partial class Extensions
{
    /// <summary>
    /// The type's simple name (no namespace, no enclosing class); a generic type lists its formatted
    /// arguments in angle brackets: Dictionary&lt;Int32, List&lt;String&gt;&gt;.
    /// </summary>
    public static string GetFormattedName(this Type type)
    {
        if (!type.IsGenericType) return type.Name;
        var builder = new StringBuilder();
        builder.Append(type.Name.Before("`")).Append('<');
        var arguments = type.GetGenericArguments();
        for (var i = 0; i < arguments.Length; i++)
        {
            if (i > 0) builder.Append(", ");
            builder.Append(GetFormattedName(arguments[i]));
        }
        return builder.Append('>').ToString();
    }

    /// <summary>
    /// One "Name: value" line per public property, then per public field, in declaration order. The lines
    /// come from the summary table the source generator writes for every record; any other object is
    /// summed up by its own text in one line.
    /// </summary>
    public static string ToObjectSummaryString(this object? obj)
    {
        if (obj is null) return "";
        var builder = new StringBuilder();
        if (!GeneratedTables.TryWriteSummary(obj, builder)) builder.Append(obj).AppendLine();
        return builder.ToString();
    }

    /// <summary>The part of <paramref name="original"/> before the first ordinal occurrence of <paramref name="phrase"/>, or all of it.</summary>
    public static string Before(this string original, string phrase)
    {
        var index = original.IndexOf(phrase, StringComparison.Ordinal);
        return index < 0 ? original : original[..index];
    }
}
