/*
 * Finds or makes the one marshaller that serves each host type. Common types are entered at
 * construction; For picks a generic marshaller class for any other type and keeps the instance.
 * Structs registered through Add are entered twice, by type for host code and by number for
 * recognising script tables. ValueTypeAt makes that second lookup from the number in a table's
 * metatable.
 */
using Halvrin.Tavrune.Numerics;

namespace Halvrin.Tavrune.Scripting.Marshalling;

/// <summary>The marshaller of each type, made when it is first needed.</summary>
sealed class MarshallerCatalogue(LuaState state)
{
    /// <summary>
    /// Keyed by the number that a value's metatable holds under "__valuetype".
    /// </summary>
    readonly Dictionary<int, IValueTypeMarshaller> valueTypes = [];

    /// <summary>
    /// None of these asks for another marshaller while it is being constructed. Those for
    /// enumerations and nullable types do, and are made on demand.
    /// </summary>
    readonly Dictionary<Type, Marshaller> byType = new()
    {
        [typeof(bool)] = new BooleanMarshaller(state),
        [typeof(sbyte)] = new IntegerMarshaller<sbyte>(state),
        [typeof(byte)] = new IntegerMarshaller<byte>(state),
        [typeof(short)] = new IntegerMarshaller<short>(state),
        [typeof(ushort)] = new IntegerMarshaller<ushort>(state),
        [typeof(char)] = new IntegerMarshaller<char>(state),
        [typeof(int)] = new IntegerMarshaller<int>(state),
        [typeof(uint)] = new IntegerMarshaller<uint>(state),
        [typeof(long)] = new IntegerMarshaller<long>(state),
        [typeof(ulong)] = new IntegerMarshaller<ulong>(state),
        [typeof(float)] = new RealMarshaller<float>(state, value => value, number => (float)number),
        [typeof(double)] = new RealMarshaller<double>(state, value => value, number => number),
        [typeof(decimal)] = new RealMarshaller<decimal>(state, value => (double)value, number => (decimal)number),
        [typeof(FixedPoint)] = new RealMarshaller<FixedPoint>(state, value => (double)value, number => (FixedPoint)number),
        [typeof(string)] = new TextMarshaller(state),
        [typeof(byte[])] = new BytesMarshaller(state),
        [typeof(LuaTable)] = new ReferenceMarshaller<LuaTable>(state, LuaType.Table, index => new(state, index)),
        [typeof(LuaFunction)] = new ReferenceMarshaller<LuaFunction>(state, LuaType.Function, index => new(state, index)),
        [typeof(Type)] = new TypeMarshaller(state),
        [typeof(object)] = new AnyMarshaller(state),
    };

    /// <summary>
    /// The cast holds because the entry for a type always derives from Marshaller of that same
    /// type.
    /// </summary>
    public Marshaller<T> For<T>() => (Marshaller<T>)For(typeof(T));

    public Marshaller For(Type type)
    {
        // The new marshaller's constructor may call For again, as that of int? does for int, so
        // the inner entry is stored before the outer one.
        if (!byType.TryGetValue(type, out var marshaller))
            byType[type] = marshaller = (Marshaller)Activator.CreateInstance(MarshallerClassOf(type), state)!;
        return marshaller;
    }

    /// <summary>
    /// Register a struct before anything asks for its marshaller. Otherwise For makes an
    /// ObjectMarshaller for it, and whoever has kept that one goes on using it after this replaces
    /// the entry.
    /// </summary>
    public void Add<T>(int number, ValueTypeMarshaller<T> marshaller) where T : struct
    {
        byType[typeof(T)] = marshaller;
        valueTypes[number] = marshaller;
    }

    /// <summary>The registered value type of which the value at an index is a copy, if any.</summary>
    public IValueTypeMarshaller? ValueTypeAt(int index)
    {
        var stack = state.Stack;
        // Drops the metatable and the field on return, whichever way the method ends.
        using var mark = stack.Keep();
        if (stack.TypeAt(index) != LuaType.Table || !stack.TryPushMetatable(index))
            return null;
        // The metatable is the first value pushed since the mark. A missing field gives nil, which
        // reads as 0, so 0 must not be used as a type's number.
        stack.PushRawField(mark.First, "__valuetype"u8);
        return valueTypes.GetValueOrDefault((int)stack.ToNumber(-1));
    }

    static Type MarshallerClassOf(Type type)
    {
        // For example, DayOfWeek gets EnumMarshaller<DayOfWeek, int>.
        if (type.IsEnum)
            return typeof(EnumMarshaller<,>).MakeGenericType(type, type.GetEnumUnderlyingType());
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return typeof(NullableMarshaller<>).MakeGenericType(underlying);
        if (type.IsSubclassOf(typeof(MulticastDelegate)))
            return typeof(DelegateMarshaller<>).MakeGenericType(type);
        // int[], List<int> and IEnumerable<int> all give int here. HashSet<int>,
        // Dictionary<string, int> and int[,] give nothing and cross as object handles.
        if (ItemTypeOf(type) is { } item)
            return typeof(SequenceMarshaller<,>).MakeGenericType(type, item);
        return typeof(ObjectMarshaller<>).MakeGenericType(type);
    }

    /// <summary>The item type of an array, or of a type to which a list can be assigned.</summary>
    static Type? ItemTypeOf(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.GenericTypeArguments is [var item] && type.IsAssignableFrom(typeof(List<>).MakeGenericType(item)) ? item
        : null;
}
