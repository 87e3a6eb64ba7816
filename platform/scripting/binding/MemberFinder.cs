/*
 * Turns a name into host functions that scripts can call. Find reflects over the nearest allowed
 * type, drops what the type's surface withholds and wraps the rest in overloads, which Register
 * joins into one numbered host function in the state. Where nothing callable remains, the number
 * is null. Find registers anew at each call and keeps no result of its own.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Halvrin.Tavrune.Scripting.Binding;

/// <summary>A member as the script half of the binding sees it: a kind and up to two numbers.</summary>
sealed record ScriptMember(string Kind, int? First, int? Second = null);

/// <summary>Finds what a name means on the objects of a type, or on the type itself.</summary>
sealed class MemberFinder(LuaState state, Type runtimeType, bool isStatic)
{
    const string ConstructorName = "New";
    const string IndexerName = "[]";

    /// <summary>All that a type object shows: the rest of reflection would get round the allow-list.</summary>
    static readonly string[] TypeMembers = [nameof(Type.Name), nameof(Type.FullName)];

    /// <summary>
    /// Members are read from this type, but extensions are matched against runtimeType. With A
    /// exposed and its subclass B not, a B object shows the members of A, yet an extension of an
    /// interface that only B implements can still apply.
    /// </summary>
    readonly Type type = NearestAllowed(state, runtimeType);

    BindingFlags Flags => BindingFlags.Public | BindingFlags.FlattenHierarchy | (isStatic ? BindingFlags.Static : BindingFlags.Instance);

    public ScriptMember? Find(string name)
    {
        // ObjectTable files each type object under typeof(Type), not under its actual runtime
        // class, so this exact comparison catches them before the general lookup.
        if (runtimeType == typeof(Type))
            return TypeMembers.Contains(name) ? Value(typeof(Type).GetProperty(name)!) : null;
        if (name == IndexerName)
            return Indexer();

        // Reflection lists the members of the most derived class first, so one that hides another wins.
        var members = type.GetMember(name, Flags).Where(member => member is Type || Reaches(FirstDeclarer(member), name)).ToArray();
        // The first member sets the kind, and the kind sets what the numbers mean: getter and
        // setter, add and remove, one function for a method, or a type number for a class. Methods
        // and names without a member reach the last case, where an extension property is tried
        // only if nothing is callable.
        return members.FirstOrDefault() switch
        {
            FieldInfo field => Value(field),
            PropertyInfo property => Value(property),
            EventInfo notice => new("event", Methods([notice.AddMethod!]), Methods([notice.RemoveMethod!])),
            Type nested => new("class", state.Types.NumberOf(nested)),
            _ => Callable(name, members.OfType<MethodInfo>()) ?? ExtensionProperty(name),
        };
    }

    MemberReach ReachOf(Type declaringType, string name) => state.Types.ReachOf(type, name, declaringType);

    /// <summary>An override is judged as the member that it overrides.</summary>
    static Type FirstDeclarer(MemberInfo member) => member switch
    {
        MethodInfo method => method.GetBaseDefinition().DeclaringType!,
        PropertyInfo property => (property.GetMethod ?? property.SetMethod)?.GetBaseDefinition().DeclaringType
            ?? property.DeclaringType!,
        _ => member.DeclaringType!,
    };

    bool Reaches(Type declaringType, string name) => ReachOf(declaringType, name) != MemberReach.None;

    bool Reads(Type declaringType, string name) => ReachOf(declaringType, name).HasFlag(MemberReach.Read);

    bool Writes(Type declaringType, string name) => ReachOf(declaringType, name).HasFlag(MemberReach.Write);

    /// <summary>
    /// For a class the walk ends at object at the latest, since Allows accepts it.
    /// </summary>
    static Type NearestAllowed(LuaState state, Type type) => state.Types.Allows(type) ? type : NearestAllowed(state, type.BaseType!);

    /// <summary>
    /// Parameter.ReadValue takes the type as a type argument, which a pointer or a ref struct such
    /// as a span cannot be. A by-ref type is judged by its element, so an out int passes as int.
    /// </summary>
    static bool CanCross(Type type) => type.IsByRef ? CanCross(type.GetElementType()!) : !type.IsByRefLike && !type.IsPointer;

    /// <summary>
    /// A method that fails here is left out while its other overloads stay. More than one type
    /// parameter is refused because GenericOverload closes a method over a single type.
    /// </summary>
    static bool CanCall(MethodBase method) =>
        method.GetParameters().All(parameter => CanCross(parameter.ParameterType))
        && (method is not MethodInfo info
            || (!info.ReturnType.IsByRef && CanCross(info.ReturnType) && info.GetGenericArguments().Length <= 1));

    ScriptMember? Callable(string name, IEnumerable<MethodInfo> methods)
    {
        // Extensions are added after the type's own methods. HostFunction replaces its best
        // overload only for a higher score, so the type's own method wins a tie.
        if (!isStatic)
            methods = methods.Concat(Extensions(name).Where(method => method.IsDefined(typeof(ExtensionAttribute))));
        var overloads = OverloadsOf(methods);
        if (isStatic && name == ConstructorName && Reaches(type, ConstructorName))
            overloads = overloads.Concat(Constructors());
        return Register(name, overloads) is { } function ? new("method", function) : null;
    }

    // An extension is judged as a member of the type that it extends.
    IEnumerable<MethodInfo> Extensions(string name, string? memberName = null) => state.Types.ExtensionMethods(name)
        .Where(method => method.GetParameters() is [var receiver, ..] && receiver.ParameterType.IsAssignableFrom(runtimeType)
            && Reaches(receiver.ParameterType, memberName ?? name));

    /// <summary>
    /// For the name Title this looks for static methods get_Title(receiver) and set_Title(receiver,
    /// value). A setter alone yields null, and a getter alone gives a value without a second
    /// number.
    /// </summary>
    ScriptMember? ExtensionProperty(string name) => !isStatic && Methods(Extensions("get_" + name, name)) is { } getter
        ? new("value", getter, Methods(Extensions("set_" + name, name)
            .Where(setter => Writes(setter.GetParameters()[0].ParameterType, name))))
        : null;

    ScriptMember? Indexer()
    {
        if (type.IsSZArray)
            return new("value", Methods([type.GetMethod("Get")!]), Methods([type.GetMethod("Set")!]));
        // The surface is asked about the name [] and not the reflected name of the property. A
        // type with an int and a string indexer gets one getter with two overloads, between which
        // the score decides.
        var indexers = type.GetProperties(Flags)
            .Where(property => property.GetIndexParameters().Length == 1 && Reaches(FirstDeclarer(property), IndexerName))
            .ToList();
        return indexers.Count == 0 ? null : Accessors(indexers, IndexerName);
    }

    ScriptMember Value(PropertyInfo property) => Accessors([property], property.Name);

    /// <summary>
    /// GetGetMethod and GetSetMethod return null for an accessor that is not public, and OfType
    /// drops it. A property with a private setter therefore has no second number.
    /// </summary>
    ScriptMember Accessors(List<PropertyInfo> properties, string name) => new(
        "value",
        Methods(properties.Where(property => Reads(FirstDeclarer(property), name))
            .Select(property => property.GetGetMethod()).OfType<MethodInfo>()),
        Methods(properties.Where(property => Writes(FirstDeclarer(property), name))
            .Select(property => property.GetSetMethod()).OfType<MethodInfo>()));

    ScriptMember Value(FieldInfo field)
    {
        // Makes a new Parameter for each accessor, since Bind stores the owner and position of one
        // overload in it.
        Parameter[] Receiver() => field.IsStatic ? [] : [Parameter.Receiver(field)];
        Expression Access(Expression[] inputs) => Expression.Field(field.IsStatic ? null : inputs[0], field);
        // An assignment expression has the type of the field, so Compile would push it as a
        // result; the void block prevents that. The new value is the last input with or without a
        // receiver.
        Expression Assign(Expression[] inputs) => Expression.Block(typeof(void), Expression.Assign(Access(inputs), inputs[^1]));

        var name = $"{type.Name}.{field.Name}";
        var getter = Reads(field.DeclaringType!, field.Name)
            ? Register(field.Name, [new Overload(state, name, Receiver(), Access)])
            : null;
        return field.IsInitOnly || field.IsLiteral || !Writes(field.DeclaringType!, field.Name)
            ? new("value", getter)
            : new("value", getter, Register(field.Name, [new Overload(state, name, [.. Receiver(), new(field.FieldType)], Assign)]));
    }

    IEnumerable<IOverload> Constructors()
    {
        var name = $"{type.Name}.{ConstructorName}";
        foreach (var constructor in type.IsAbstract ? [] : type.GetConstructors().Where(CanCall))
        {
            var parameters = constructor.GetParameters().Select(Parameter.From);
            yield return new Overload(state, name, parameters, inputs => Expression.New(constructor, inputs));
        }
        // Reflection lists no constructor for a struct that declares none, so its default value
        // needs an overload of its own.
        if (type.IsValueType)
            yield return new Overload(state, name, [], _ => Expression.New(type));
    }

    /// <summary>
    /// On an object the type argument comes after the receiver, at position 1, even for an
    /// extension, which is static. On the type itself it is at position 0.
    /// </summary>
    IEnumerable<IOverload> OverloadsOf(IEnumerable<MethodInfo> methods) => methods.Where(CanCall).Select<MethodInfo, IOverload>(
        method => method.IsGenericMethodDefinition ? new GenericOverload(state, method, !isStatic) : new Overload(state, method));

    int? Methods(IEnumerable<MethodInfo> methods) => Register(methods.FirstOrDefault()?.Name, OverloadsOf(methods));

    int? Register(string? name, IEnumerable<IOverload> overloads) =>
        overloads.ToArray() is { Length: > 0 } all ? state.Register(new HostFunction($"{type.Name}.{name}", all)) : null;
}
