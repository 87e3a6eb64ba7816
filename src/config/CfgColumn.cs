using System.Reflection;

namespace Halvrin.Tavrune.Config;

/// <summary>A column that a table knows: one property of its record class.</summary>
public sealed class CfgColumn
{
    readonly PropertyInfo _property;

    CfgColumn(PropertyInfo property) => _property = property;

    /// <summary>The name that the header of the file must use, letter case included.</summary>
    public string Name => _property.Name;

    /// <summary>An int, fixed-point number, bool or string, or an array of them in one or two dimensions.</summary>
    public Type Kind => _property.PropertyType;

    /// <summary>The id first, then the record's columns as they are declared, those of its base classes first.</summary>
    internal static CfgColumn[] AllOf(Type recordType)
    {
        var id = typeof(BaseCfgInfo).GetProperty(nameof(BaseCfgInfo.Id))!;
        return [.. DeclaredColumns(recordType).Prepend(id).Select(property => new CfgColumn(property))];
    }

    // Each class is asked for its own properties: seen through a derived class, a private setter is not there at all.
    static IEnumerable<PropertyInfo> DeclaredColumns(Type? type) => type is null || type == typeof(BaseCfgInfo)
        ? []
        : DeclaredColumns(type.BaseType).Concat(
            type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(property => property.CanWrite)
                .OrderBy(property => property.MetadataToken));

    internal void SetValue(BaseCfgInfo record, object value) => _property.SetValue(record, value);
}
