using System.Collections;
using System.Collections.Concurrent;

namespace Halvrin.Tavrune.Foundation.Reflection;

public static partial class TypeUtility
{
    public const string listSplit = ",";
    public const string parseFunc = "Parse";

    static readonly ConcurrentDictionary<Type, IList> defaultEmptyList = [];

    /// <summary>One shared empty list per list type, which nobody may change.</summary>
    public static IList GetDefaultEmptyList(Type listType) => defaultEmptyList.GetOrAdd(listType, NewList);

    /// <summary>The value of a table cell. List items that are blank or "0" are dropped.</summary>
    /// <returns>Null, after an error line, for a number that is no member and for a type without a parser.</returns>
    public static object? ParseValueByString(Type type, string text)
    {
        if (type == typeof(string))
            return text;
        if (type.IsEnum)
            return ParseMember(type, text);
        if (type.ListItemType() is { } itemType)
            return ParseItems(type, text, listSplit, item => ParseValueByString(itemType, item));
        if (ParseBinder.ParseMethod(type) is { } parse)
            return parse(text);
        EngineLog.Error($"no method {parseFunc}");
        return null;
    }

    /// <summary>The cell for a value. Only texts, enumerations and lists of them can be written.</summary>
    public static string SerializedToString(Type type, object? value) => value switch
    {
        null => "",
        string text => text,
        Enum member => member.ToString("D"),
        IList list when type.ListItemType() is { } itemType =>
            string.Join(listSplit, list.Cast<object?>().Select(item => SerializedToString(itemType, item))),
        _ => throw new NotSupportedException("not NotImplementedType Serialized type:" + type.Name),
    };

    /// <summary>A new list of the items that are neither blank nor "0", and that have a value.</summary>
    internal static IList ParseItems(Type listType, string text, string separator, Func<string, object?> parse)
    {
        var list = NewList(listType);
        foreach (var part in text.Split(separator))
        {
            if (part.Trim() is not ("" or "0") && parse(part) is { } item)
                list.Add(item);
        }
        return list;
    }

    internal static IList NewList(Type listType) => (IList)Activator.CreateInstance(listType)!;

    static object? ParseMember(Type type, string text)
    {
        var member = Enum.Parse(type, text);
        if (Enum.IsDefined(type, member))
            return member;
        EngineLog.Error($"枚举{type.FullName} 没有值{text}");
        return null;
    }
}
