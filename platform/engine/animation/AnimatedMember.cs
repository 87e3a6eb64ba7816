/*
 * Turns a public field or property into a pair of delegates that carry its value as a Vector4, so
 * that a track can blend every supported type with the same arithmetic. A track finds the member
 * by name with Find and asks Of for the accessors, which are compiled from expression trees and
 * cached. Named builds the same record for a value reached through INamedValues. Channels that the
 * type does not fill are packed as zero and ignored when unpacking.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Halvrin.Tavrune.Engine.Animation;

/// <summary>A component with numbers that clips set by name, besides its members; the parameters of a model, say.</summary>
public interface INamedValues
{
    float GetValue(string name);

    void SetValue(string name, float value);
}

/// <summary>Reads and writes a public member as up to four numbers, without boxing.</summary>
sealed record AnimatedMember(Type Type, int Channels, Func<object, Vector4> Get, Action<object, Vector4> Set)
{
    const BindingFlags Visible = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;

    /// <summary>
    /// Null is stored too, so a member of an unsupported type goes through the list of attempts
    /// once and not at every lookup.
    /// </summary>
    static readonly ConcurrentDictionary<MemberInfo, AnimatedMember?> Known = [];

    /// <summary>Whether the values jump from key to key.</summary>
    public bool IsStepped => Type == typeof(bool) || Type == typeof(int);

    public static MemberInfo? Find(Type owner, string name) =>
        owner.GetMember(name, Visible).FirstOrDefault(
            member => member is FieldInfo { IsInitOnly: false } or PropertyInfo { CanWrite: true });

    public static Type TypeOf(MemberInfo member) => (member as FieldInfo)?.FieldType ?? ((PropertyInfo)member).PropertyType;

    /// <summary>Null for a member that is not made of numbers.</summary>
    public static AnimatedMember? Of(MemberInfo member) => Known.GetOrAdd(member, static member =>
        Try<float>(member, 1, value => new(value), numbers => numbers.X)
        ?? Try<int>(member, 1, value => new(value), numbers => (int)MathF.Round(numbers.X))
        ?? Try<bool>(member, 1, value => new(value ? 1 : 0), numbers => numbers.X > 0.5f)
        ?? Try<Vector2>(member, 2, value => new(value, 0, 0), numbers => numbers.AsVector2())
        ?? Try<Vector3>(member, 3, value => new(value, 0), numbers => numbers.AsVector3())
        ?? Try<Vector4>(member, 4, value => value, numbers => numbers)
        ?? Try<Color>(member, 4, value => value.ToVector(), Color.FromVector));

    /// <summary>
    /// The target is cast on each call, so the owner must implement INamedValues; Track checks that
    /// before it comes here.
    /// </summary>
    public static AnimatedMember Named(string name) => new(
        typeof(float), 1,
        target => new(((INamedValues)target).GetValue(name)),
        (target, numbers) => ((INamedValues)target).SetValue(name, numbers.X));

    static AnimatedMember? Try<T>(MemberInfo member, int channels, Func<T, Vector4> pack, Func<Vector4, T> unpack)
    {
        // The match is exact: an enum or a nullable number yields null here, and Of goes on to the
        // next type.
        if (TypeOf(member) != typeof(T))
            return null;
        var (target, value) = (Expression.Parameter(typeof(object)), Expression.Parameter(typeof(T)));
        var access = Expression.MakeMemberAccess(Expression.Convert(target, member.DeclaringType!), member);
        var get = Expression.Lambda<Func<object, T>>(access, target).Compile();
        var set = Expression.Lambda<Action<object, T>>(Expression.Assign(access, value), target, value).Compile();
        return new(typeof(T), channels, owner => pack(get(owner)), (owner, numbers) => set(owner, unpack(numbers)));
    }
}
