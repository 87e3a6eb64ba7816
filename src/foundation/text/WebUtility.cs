namespace Halvrin.Tavrune.Foundation.Text;

/// <summary>Percent-encoding of text as data in an address.</summary>
public static class WebUtility
{
    public static string EscapeString(string text) => Uri.EscapeDataString(text);

    public static string UnescapeString(string text) => Uri.UnescapeDataString(text);
}
