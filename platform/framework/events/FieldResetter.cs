using System.Linq.Expressions;
using System.Reflection;

namespace Halvrin.Tavrune.Framework.Events;

/// <summary>Compiles the assignments that take an object's fields back to the start, so that no class spells them out.</summary>
static class FieldResetter
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static Action<T> For<T>() where T : new()
    {
        var pristine = new T();
        var target = Expression.Parameter(typeof(T));
        var assignments = FieldsOf(typeof(T))
            .Where(field => !field.IsInitOnly)
            .Select(field => Expression.Assign(Expression.Field(target, field), InitialValue(field, pristine)));
        return Expression.Lambda<Action<T>>(Expression.Block([.. assignments, Expression.Empty()]), target).Compile();
    }

    static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null ? [] : type.GetFields(Declared).Concat(FieldsOf(type.BaseType));

    // A list or other mutable object of the pristine instance would end up shared by all.
    static Expression InitialValue(FieldInfo field, object pristine) =>
        field.GetValue(pristine) is var value and (ValueType or string)
            ? Expression.Constant(value, field.FieldType)
            : Expression.Default(field.FieldType);
}
