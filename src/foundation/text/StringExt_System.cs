namespace Halvrin.Tavrune.Foundation.Text;

/// <summary>Prefix and suffix tests that hold either way round, and interning.</summary>
public static class StringExt_System
{
    /// <summary>Whether either text ends with the other.</summary>
    public static bool EndsWithE(this string a, string b) =>
        a.Length >= b.Length ? a.EndsWith(b, StringComparison.Ordinal) : b.EndsWithE(a);

    /// <summary>Whether either text starts with the other.</summary>
    public static bool StartsWithE(this string a, string b) =>
        a.Length >= b.Length ? a.StartsWith(b, StringComparison.Ordinal) : b.StartsWithE(a);

    public static string Intern(this string text) => string.Intern(text);

    /// <summary>Replaces every entry of an array or list by its interned text.</summary>
    public static void Intern(this IList<string> texts)
    {
        for (var i = 0; i < texts.Count; i++)
            texts[i] = string.Intern(texts[i]);
    }
}
