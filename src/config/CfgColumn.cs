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

    /// <summary>The id first, then the record's own columns as they are declared.</summary>
    internal static CfgColumn[] AllOf(Type recordType)
    {
        var declared = recordType.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(property => property.CanWrite)
            .OrderBy(property => property.MetadataToken);
        var id = typeof(BaseCfgInfo).GetProperty(nameof(BaseCfgInfo.Id))!;
        return [.. declared.Prepend(id).Select(property => new CfgColumn(property))];
    }

    internal void SetValue(BaseCfgInfo record, object value) => _property.SetValue(record, value);
}
