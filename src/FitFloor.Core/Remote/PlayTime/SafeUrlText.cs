namespace _TalvexCore.Scripts.Publisher;

/// <summary>How an address from settings may appear in a log line: with any user info (a name and password) masked.</summary>
public static class SafeUrlText
{
    public const string Mask = "***";

    public static string Redact(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        // The user info sits between "scheme://" and the last '@' before the path; mask it whether or not the rest parses.
        var start = text.IndexOf("://", StringComparison.Ordinal);
        if (start < 0) return text;
        start += 3;
        var end = text.IndexOfAny(['/', '?', '#'], start);
        var authority = end < 0 ? text[start..] : text[start..end];
        var at = authority.LastIndexOf('@');
        return at < 0 ? text : text[..start] + Mask + authority[at..] + (end < 0 ? "" : text[end..]);
    }
}
