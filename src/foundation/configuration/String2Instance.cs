/*
 * Fills objects from text by reflection. Table2Instance creates the object and passes each map
 * entry to Set, which finds the property by name, has Parse convert the text to the property's
 * type and assigns the result. Unknown names and empty texts are skipped with a warning, while a
 * failed conversion is logged and thrown on, which ends the whole fill.
 */
using System.Globalization;
using System.Reflection;

namespace Halvrin.Tavrune.Foundation.Configuration;

/// <summary>Builds an object of any class from a map of texts, through its public properties.</summary>
public static class String2Instance
{
    public const BindingFlags flags = ObjectReflectExt.default_flags | BindingFlags.Static;

    const int WasSet = 1;
    const int WasSkipped = -1;

    public static object Table2Instance(Type type, IReadOnlyDictionary<string, string> map)
    {
        // A class needs a public parameterless constructor; a struct stays boxed, so Set changes
        // this same copy.
        var instance = Activator.CreateInstance(type)!;
        foreach (var (name, text) in map)
            Set(instance, name, text);
        return instance;
    }

    /// <returns>-1, after a warning, when there is no such property or no text; otherwise 1.</returns>
    public static int Set(object obj, string name, string? text, BindingFlags memberFlags = flags)
    {
        if (obj.GetType().GetProperty(name, memberFlags) is not { } property)
            return Skip($"Property [{name}] function not exist in class {obj.GetType().FullName}");
        if (text.IsNullOrEmpty())
            return Skip($"key = {name} value = {text} is null叫策划填写配置");
        try
        {
            // When Parse gives null the property keeps its current value, and the result is still
            // 1.
            if (Parse(property.PropertyType, text) is { } value)
                property.SetValue(obj, value);
            return WasSet;
        }
        catch (Exception exception)
        {
            EngineLog.Error($"key = {name} value = {text} cannot be set: {exception.Message}");
            throw;
        }
    }

    static int Skip(string warning)
    {
        EngineLog.Warning(warning);
        return WasSkipped;
    }

    static object? Parse(Type type, string text)
    {
        // Flags are whole numbers: 0 is false and 2 is true, while the text true makes int.Parse
        // throw.
        if (type == typeof(bool))
            return int.Parse(text, CultureInfo.InvariantCulture) != 0;
        // Tested before other lists, since commas separate the coordinates here: 1,2,3#4,5,6 gives
        // two vectors.
        if (type == typeof(List<Vector3>))
            return TypeUtility.ParseItems(type, text, "#", part => ParseVector(part));
        if (type.ListItemType() is { } itemType)
            return TypeUtility.ParseItems(
                type, text, ",", part => Convert.ChangeType(part, itemType, CultureInfo.InvariantCulture));
        return type.IsGenericType ? null : TypeUtility.ParseValueByString(type, text);
    }

    /// <summary>
    /// 1,x,3 becomes (1, 0, 3), parts after the third are ignored, and 1,2 gives null.
    /// </summary>
    static Vector3? ParseVector(string text) =>
        text.Split(',') is [var x, var y, var z, ..] ? new(NumberOrZero(x), NumberOrZero(y), NumberOrZero(z)) : null;

    static float NumberOrZero(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
