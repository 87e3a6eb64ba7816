using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Halvrin.Tavrune.Foundation.Text;

/// <summary>Finds the text parser of a type: one of ours, else the type's own public <c>Parse</c>. Safe on any thread.</summary>
public static class ParseBinder
{
    public const char sp_vector3 = ',';

    const BindingFlags PublicStatic = BindingFlags.Public | BindingFlags.Static;

    static readonly ConcurrentDictionary<Type, Func<string, object?>?> cache = new()
    {
        [typeof(Vector3)] = text => ParseVector3(text),
        [typeof(bool)] = text => ParseBool(text),
    };

    /// <returns>Null when the type has no parser.</returns>
    public static Func<string, object?>? ParseMethod(Type type) => cache.GetOrAdd(type, FindParser);

    /// <summary>"0" and "false" are false; every other text, the empty one included, is true.</summary>
    public static bool ParseBool(string text) =>
        text != "0" && !bool.FalseString.Equals(text, StringComparison.OrdinalIgnoreCase);

    /// <summary>One number fills all three components; two leave z at 0.</summary>
    public static Vector3 ParseVector3(string text) =>
        Array.ConvertAll(text.Split(sp_vector3), part => float.Parse(part, CultureInfo.InvariantCulture)) switch
        {
            [var all] => new Vector3(all, all, all),
            [var x, var y] => new Vector3(x, y, 0),
            [var x, var y, var z] => new Vector3(x, y, z),
            _ => throw new FormatException("too many vector components"),
        };

    static Func<string, object?>? FindParser(Type type)
    {
        // Where the type lets us, the decimal point is '.' whatever the thread's culture.
        if (type.GetMethod(TypeUtility.parseFunc, PublicStatic, [typeof(string), typeof(IFormatProvider)]) is { } withCulture)
            return text => withCulture.InvokeUnwrapped(null, text, CultureInfo.InvariantCulture);
        if (type.GetMethod(TypeUtility.parseFunc, PublicStatic, [typeof(string)]) is { } plain)
            return text => plain.InvokeUnwrapped(null, text);
        return null;
    }
}
