/*
 * Copies a whole graph of data records in two passes. Instantiate0 first lets ReflectionUtility
 * collect the records that the source reaches and makes a blank copy of each. Then it fills the
 * copies field by field, and CopyValue swaps references to originals for their copies by way of
 * the dictionary. Because the copies exist before the first field is filled, records that refer to
 * one another in a circle need no special order.
 */
using System.Collections;
using System.Reflection;
using Halvrin.Tavrune.Engine.Assets;

namespace Halvrin.Tavrune.Foundation.Reflection;

/// <summary>Creates data assets, and copies them with all the data assets that they refer to.</summary>
public static class ScriptableUtility
{
    public static T CreateInstance<T>() where T : DataRecord => CreateInstance<T>(typeof(T))!;

    /// <returns>Null when the type is no T.</returns>
    public static T? CreateInstance<T>(Type type) where T : DataRecord
    {
        // The type needs a parameterless constructor. One that is no DataRecord raises at this
        // cast; a DataRecord that is no T gives null at the end.
        var asset = (DataRecord)Activator.CreateInstance(type)!;
        asset.Name = type.Name;
        return asset as T;
    }

    public static T? Instantiate<T>(DataRecord source) where T : DataRecord => Instantiate0(source) as T;

    /// <summary>The copies refer to one another through fields and lists, but through arrays still to the originals.</summary>
    public static DataRecord Instantiate0(DataRecord source)
    {
        // The source goes in beforehand because the walk reports what lies below it, not the root
        // itself. Being listed also keeps a cycle back to it from adding it twice.
        List<DataRecord> sources = [source];
        ReflectionUtility.GetAllReferenceInstance(sources, source, recursionReference: true);
        var copies = sources.ToDictionary(original => original, original => CreateInstance<DataRecord>(original.GetType())!);
        foreach (var (original, copy) in copies)
        {
            // CreateInstance named the copy after its type, so the original's name is put in its
            // place.
            copy.Name = original.Name;
            foreach (var field in ReflectionUtility.GetSerializeFields(original, includeBaseClass: true).Where(IsData))
                field.SetValue(copy, CopyValue(field.FieldType, field.GetValue(original), copies));
        }
        return copies[source];
    }

    /// <summary>
    /// Fields declared by EngineObject keep what the copy's own construction gave them.
    /// </summary>
    static bool IsData(FieldInfo field) => field.DeclaringType != typeof(EngineObject);

    /// <summary>
    /// Must agree with the test in the graph walk, which also uses IsSubclassOf. A field declared
    /// as plain DataRecord passes neither, so it keeps its reference to the original; widening the
    /// test here alone would make the dictionary lookup raise.
    /// </summary>
    static bool IsAssetType(Type? type) => type?.IsSubclassOf(typeof(DataRecord)) ?? false;

    /// <summary>
    /// The order of the cases matters: a list of assets would also match the plain list case and
    /// would then keep the originals. Arrays are ILists too, but their declared type has no
    /// ListItemType, so they fall through to Clone. A List&lt;int&gt; becomes a new list with the
    /// same numbers, and any value that fits no case is passed on as it is.
    /// </summary>
    static object? CopyValue(Type declared, object? value, Dictionary<DataRecord, DataRecord> copies) => value switch
    {
        DataRecord asset when IsAssetType(declared) => copies[asset],
        IList assets when IsAssetType(declared.ListItemType()) => CopyAssets(declared, assets, copies),
        IList items when declared.ListItemType() is not null => Activator.CreateInstance(declared, items),
        Array array => array.Clone(),
        _ => value,
    };

    /// <summary>
    /// OfType skips null entries, so a list of a, null, b is copied as two items.
    /// </summary>
    static IList CopyAssets(Type listType, IList assets, Dictionary<DataRecord, DataRecord> copies)
    {
        var list = TypeUtility.NewList(listType);
        foreach (var asset in assets.OfType<DataRecord>())
            list.Add(copies[asset]);
        return list;
    }
}
