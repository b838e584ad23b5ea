namespace KittenNap.Engine;

/// <summary>
/// Decides which texts may go to the system's URL opener: well-formed http, https and mailto URLs only,
/// made of URL characters, without the characters a shell or an opener script would give a meaning to.
/// </summary>
internal static class UrlPolicy
{
    /// <summary>Longer texts cannot go on a command line on every desktop.</summary>
    public const int MaximumLength = 30_000;

    // Legal in URLs, but what shell syntax is made of; a well-formed link of ours has them percent-encoded.
    private const string ShellCharacters = "$`;|\\'\"<>";

    /// <summary>Null when <paramref name="url"/> may be opened, else why not.</summary>
    public static string? Refusal(string? url)
    {
        if (string.IsNullOrEmpty(url)) return "it is empty";
        if (url.Length > MaximumLength) return $"it is longer than {MaximumLength} characters";
        if (url[0] == '-') return "it starts with '-'";
        for (var i = 0; i < url.Length; i++)
        {
            var c = url[i];
            if (char.IsControl(c) || char.IsWhiteSpace(c)) return "it contains a space or a control character";
            if (c > '~') return "it contains a character that is not percent-encoded";
            if (ShellCharacters.Contains(c)) return $"it contains '{c}'";
            if (c is '^' or '{' or '}') return $"it contains '{c}'";
            if (c == '%' && !(i + 2 < url.Length && Uri.IsHexDigit(url[i + 1]) && Uri.IsHexDigit(url[i + 2])))
                return "it contains a '%' that does not start a percent-escape";
        }

        var schemeEnd = url.IndexOf(':');
        var scheme = schemeEnd < 0 ? "" : url[..schemeEnd].ToLowerInvariant();
        if (scheme is not ("http" or "https" or "mailto")) return "it is not an http, https or mailto URL";
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return "it is not a well-formed URL";
        if (scheme == "mailto") return url.Length > "mailto:".Length ? null : "it names no address";
        if (!url.AsSpan(schemeEnd + 1).StartsWith("//") || uri.Host.Length == 0) return "it names no host";
        return null;
    }
}
