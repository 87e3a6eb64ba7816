using System.Collections;
using System.Reflection;

namespace Halvrin.Tavrune.Foundation.Reflection;

public static partial class ReflectionUtility
{
    /// <summary>Walks the objects held in fields, arrays and lists whose declared class derives from T.</summary>
    /// <param name="filter">Whether to go down into an object.</param>
    /// <param name="before">Sees each object before those below it.</param>
    /// <param name="action">Sees each object after those below it.</param>
    public static void RecursionSubclass<T>(
        object? root, Func<T, bool>? filter, Action<T>? before, Action<T>? action, bool recursionReference) where T : class
    {
        if (!recursionReference || root is null)
            return;
        foreach (var item in GetSerializeFields(root, includeBaseClass: true).SelectMany(field => Referents<T>(root, field)))
        {
            before?.Invoke(item);
            if (filter?.Invoke(item) ?? true)
                RecursionSubclass(item, filter, before, action, recursionReference);
            action?.Invoke(item);
        }
    }

    /// <summary>Appends every T that the root reaches and the list lacks, each once and after those below it.</summary>
    public static void GetAllReferenceInstance<T>(List<T>? list, object? root, bool recursionReference) where T : class
    {
        if (list is null)
            return;
        var seen = new HashSet<T>(list, ReferenceEqualityComparer.Instance);
        // Whether each object on the way down was entered; one that closes a cycle is appended by its first visit.
        var entered = new Stack<bool>();
        RecursionSubclass<T>(root, _ => entered.Peek(), item => entered.Push(seen.Add(item)), item =>
        {
            if (entered.Pop())
                list.Add(item);
        }, recursionReference);
    }

    static IEnumerable<T> Referents<T>(object owner, FieldInfo field) where T : class
    {
        var type = field.FieldType;
        if (type.IsSubclassOf(typeof(T)))
            return field.GetValue(owner) is T item ? [item] : [];
        var holdsItems = (type.GetElementType() ?? type.ListItemType())?.IsSubclassOf(typeof(T)) ?? false;
        return holdsItems && field.GetValue(owner) is IEnumerable items ? items.OfType<T>() : [];
    }
}
