namespace Halvrin.Tavrune.Client.Resources.Lists;

/// <summary>Interns the texts of a collection in place. No collection and an empty one give one shared empty one.</summary>
public static class StringInternExt
{
    public static string[] Intern(this string[]? array) => array is { Length: > 0 } ? InternAll(array) : ClvParse.NullArr;

    public static List<string> Intern(this List<string>? list) => list is { Count: > 0 } ? InternAll(list) : ClvParse.NullList;

    static T InternAll<T>(T texts) where T : IList<string>
    {
        for (var i = 0; i < texts.Count; i++)
            texts[i] = string.Intern(texts[i]);
        return texts;
    }
}

/// <summary>Replaces a reference by its interned form.</summary>
public static class StrIntern
{
    public static void Intern(ref string text) => text = string.Intern(text);

    public static void Intern(ref string[] array) => array = array.Intern();

    public static void Intern(ref List<string> list) => list = list.Intern();
}
