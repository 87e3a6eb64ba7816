/*
 * Turns a node of an asset file into a value of the type that the caller wants. As is the entry
 * and picks the first way that fits: the table of readers, a reference by text, the type's own
 * reader, then enum, primitive, array or composite. Arrays, lists and tables call As again for
 * their items, so nesting follows the shape of the type. A node that does not fit ends in an
 * exception from Expected or Fault.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Halvrin.Tavrune.Engine.Authoring;

public sealed partial class AssetNode
{
    /// <summary>
    /// Looked up by exact type before all other ways. An int may be written as a list of layers,
    /// which gives a mask, and a rotation as one number, which turns about z alone.
    /// </summary>
    static readonly Dictionary<Type, Func<AssetNode, object>> Readers = new()
    {
        [typeof(string)] = node => node.Text,
        [typeof(float)] = node => node.Number,
        [typeof(int)] = node => node.IsList ? node.ReadLayerMask() : node.ReadPlain(typeof(int)),
        [typeof(Vector2)] = node => node.ReadVector(2).AsVector2(),
        [typeof(Vector3)] = node => node.ReadVector(3).AsVector3(),
        [typeof(Vector4)] = node => node.ReadVector(4),
        [typeof(Quaternion)] = node => Rotations.FromEuler(node.IsNumber ? new(0, 0, node.Number) : node.As<Vector3>()),
        [typeof(Color)] = node => node.ReadColor(),
        [typeof(ByteColor)] = node => (ByteColor)node.ReadColor(),
        [typeof(Rect)] = node =>
            node.As<float[]>() is [var x, var y, var width, var height]
                ? new Rect(x, y, width, height)
                : throw node.Expected("4 numbers"),
        [typeof(Curve)] = CurveFormat.Read,
    };

    /// <summary>A scale: one number for all axes, and a z of 1 when only two are given.</summary>
    internal Vector3 AsScale() => IsList && Items.Count == 2 ? As<Vector2>().WithZ(1) : As<Vector3>();

    /// <param name="type">The type wanted.</param>
    /// <param name="present">A setting record is filled in place, so that the defaults of its owner hold.</param>
    internal object? As(Type type, object? present = null)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        // A missing node throws even for a nullable type. An explicit null passes for int? or a
        // class, but throws for int.
        if (!Exists || element.ValueKind == JsonValueKind.Null)
            return Exists && (underlying is not null || !type.IsValueType) ? null : throw Expected("a value");
        type = underlying ?? type;

        if (Readers.TryGetValue(type, out var reader))
            return reader(this);
        // Text that resolves to nothing falls through to the ways below, while a reference that
        // names something unknown throws inside TryResolve.
        if (IsText && (type.IsAssignableTo(typeof(EngineObject)) || type.IsInterface) && TryResolve(type, out var target))
            return target;
        // Without the flag, a fault thrown by the reader would arrive wrapped in a
        // TargetInvocationException.
        if (OwnReaderOf(type) is { } own)
            return own.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [this], null);
        if (type.IsEnum)
            return ReadEnum(type);
        if (type.IsPrimitive)
            return ReadPlain(type);
        return type.IsArray ? ReadArray(type.GetElementType()!) : ReadComposite(type, present);
    }

    /// <summary>
    /// The interface map also finds explicit implementations, as in Manifest. It takes the first
    /// method, so Read must stay first in IReadable.
    /// </summary>
    static MethodInfo? OwnReaderOf(Type type) =>
        type.GetInterfaces().FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IReadable<>))
            is { } readable ? type.GetInterfaceMap(readable).TargetMethods[0] : null;

    object ReadComposite(Type type, object? present)
    {
        if (type.IsAssignableTo(typeof(EngineObject)) && !type.IsAssignableTo(typeof(DataRecord)) || type.IsAbstract)
            throw Expected($"the name of a {type.Name}");
        // A present collection is not reused, since the file's items would be added to its
        // defaults; a present engine object is left untouched too.
        var value = present is null or ICollection or EngineObject ? Activator.CreateInstance(type, nonPublic: true)! : present;
        if (value is IList list)
        {
            foreach (var item in Items)
                list.Add(item.As(type.GenericTypeArguments[0]));
            return list;
        }
        if (value is not IDictionary table)
            return Fill(value);
        // Keys are text in the file, so for a table keyed by int "3" becomes 3.
        foreach (var (key, item) in Fields)
            table[Convert.ChangeType(key, type.GenericTypeArguments[0])] = item.As(type.GenericTypeArguments[1]);
        return table;
    }

    Array ReadArray(Type itemType)
    {
        var items = Items;
        var array = Array.CreateInstance(itemType, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(items[i].As(itemType), i);
        return array;
    }

    object ReadPlain(Type type)
    {
        try
        {
            return element.Deserialize(type)!;
        }
        catch (JsonException)
        {
            throw Expected(type == typeof(bool) ? "true or false" : $"a value of type {type.Name}");
        }
    }

    /// <summary>
    /// ToString lets a number through as well as a name in any case.
    /// </summary>
    object ReadEnum(Type type) =>
        Enum.TryParse(type, element.ToString(), ignoreCase: true, out var value)
            ? value
            : throw Expected($"one of {string.Join(", ", Enum.GetNames(type))}");

    Vector4 ReadVector(int length)
    {
        if (IsNumber)
            return new(Number);
        var numbers = As<float[]>();
        // The zeros pad to the four values that Vector4 needs, and it ignores the surplus: [1, 2]
        // gives (1, 2, 0, 0).
        return numbers.Length >= 2 && numbers.Length <= length
            ? new([.. numbers, 0, 0])
            : throw Expected($"up to {length} numbers");
    }

    /// <summary>
    /// Three numbers give an alpha of 1; a fourth sets it.
    /// </summary>
    Color ReadColor() =>
        IsText && Color.TryParse(Text, out var color) ? color
        : IsList && As<float[]>() is [var r, var g, var b, .. { Length: <= 1 } alpha] ? new(r, g, b, alpha.FirstOrDefault(1))
        : throw Expected("a colour such as \"#ff8800\"");

    internal int ReadLayer() =>
        IsNumber ? As<int>() : Layers.Find(Text) is >= 0 and var layer ? layer : throw Fault($"unknown layer '{Text}'");

    /// <summary>
    /// Layers 0 and 3 give 1 | 8 = 9, and an empty list gives 0.
    /// </summary>
    int ReadLayerMask() => Items.Aggregate(0, (mask, item) => mask | 1 << item.ReadLayer());
}
