namespace Halvrin.Tavrune.Wire.Schema;

/// <summary>
/// Reads received values straight into plain ones by their declared types, with no tagged value between, and charges
/// what it makes to the stream's budget. A primitive keeps the kind it came with.
/// </summary>
readonly struct Decoder(MessageSchema schema, SInputStream input)
{
    public object? Value(FieldType type) => Value(input.read(), type);

    static WireType KindOf(byte tag) => (WireType)(tag & 0xF0);

    static WireException Misfit(byte tag, string type) => new($"A value of kind {KindOf(tag)} is not a {type}.");

    static bool IsCollection(byte tag) => KindOf(tag) is WireType.Map or WireType.List;

    object? Value(byte tag, FieldType type) => type.Kind switch
    {
        FieldKind.UntypedMap => PlainMap(Expect(tag, WireType.Map, type)),
        FieldKind.UntypedList => PlainList(Expect(tag, WireType.List, type)),
        FieldKind.List => List(Expect(tag, WireType.List, type), type.First!),
        FieldKind.Map => Map(Expect(tag, WireType.Map, type), type.First!, type.Second!),
        _ => Element(tag, type),
    };

    static byte Expect(byte tag, WireType kind, FieldType type) => KindOf(tag) == kind ? tag : throw Misfit(tag, type.Name);

    object? Element(byte tag, FieldType type) =>
        type.Kind == FieldKind.Primitive ? AsItComes(tag) : Pod(Expect(tag, WireType.Map, type), type.Name);

    /// <summary>A primitive field holds whatever came, a collection included.</summary>
    object AsItComes(byte tag) => IsCollection(tag) ? input.ReadSBinary(tag).getValue() : input.ReadScalar(tag);

    /// <summary>A record by field name, in the schema's order; one sent without any pair is null.</summary>
    Dictionary<object, object?>? Pod(byte tag, string podName)
    {
        var pairs = input.EnterCollection(tag);
        if (pairs == 0)
        {
            input.LeaveCollection();
            return null;
        }

        var layout = schema.PodOf(podName);
        // The values wait in the schema's order until the record is made, so their arrays count as well.
        input.Charge(DecodedCost.Collection + (DecodedCost.Slot + 1L) * layout.InOrder.Length);
        var values = new object?[layout.InOrder.Length];
        var present = new bool[values.Length];
        var found = 0;
        for (; pairs > 0; pairs--)
        {
            var keyTag = input.read();
            // Only an int key names a field; the first pair for a field holds, and the rest are read past.
            if (KindOf(keyTag) == WireType.Int && input.ReadScalar(keyTag) is int id && layout.IndexOf(id) is { } index && !present[index])
            {
                values[index] = Value(layout.InOrder[index].Type);
                (present[index], found) = (true, found + 1);
            }
            else
            {
                if (KindOf(keyTag) != WireType.Int)
                    input.Skip(keyTag);
                input.Skip(input.read());
            }
        }
        input.LeaveCollection();

        input.Charge(DecodedCost.Collection + DecodedCost.Entry * found);
        var pod = new Dictionary<object, object?>(found);
        for (var i = 0; i < values.Length; i++)
        {
            if (present[i])
                pod[layout.InOrder[i].Name] = values[i];
        }
        return pod;
    }

    List<object?> List(byte tag, FieldType elementType)
    {
        var left = input.EnterCollection(tag);
        var elements = new List<object?>(Room(left, 1, DecodedCost.Slot));
        for (; left > 0; left--)
            elements.Add(Element(input.read(), elementType));
        input.LeaveCollection();
        return elements;
    }

    Dictionary<object, object?> Map(byte tag, FieldType keyType, FieldType valueType)
    {
        var left = input.EnterCollection(tag);
        var dictionary = new Dictionary<object, object?>(Room(left, 2, DecodedCost.Entry));
        for (; left > 0; left--)
        {
            var keyTag = input.read();
            var key = Element(keyTag, keyType) ?? throw Misfit(keyTag, "key");
            // A key sent again is read past: the first pair holds.
            if (dictionary.ContainsKey(key))
                input.Skip(input.read());
            else
                dictionary.Add(key, Element(input.read(), valueType));
        }
        input.LeaveCollection();
        return dictionary;
    }

    Dictionary<object, object?> PlainMap(byte tag)
    {
        var left = input.EnterCollection(tag);
        var dictionary = new Dictionary<object, object?>(Room(left, 2, DecodedCost.Entry));
        for (; left > 0; left--)
        {
            var key = AsItComes(input.read());
            if (dictionary.ContainsKey(key))
                input.Skip(input.read());
            else
                dictionary.Add(key, PlainValue(input.read()));
        }
        input.LeaveCollection();
        return dictionary;
    }

    List<object?> PlainList(byte tag)
    {
        var left = input.EnterCollection(tag);
        var elements = new List<object?>(Room(left, 1, DecodedCost.Slot));
        for (; left > 0; left--)
            elements.Add(PlainValue(input.read()));
        input.LeaveCollection();
        return elements;
    }

    object PlainValue(byte tag) => KindOf(tag) switch
    {
        WireType.Map => PlainMap(tag),
        WireType.List => PlainList(tag),
        _ => input.ReadScalar(tag),
    };

    /// <summary>Room for the items that the remaining bytes can hold, charged before it is taken.</summary>
    int Room(uint claimed, int bytesEach, int costEach)
    {
        var capacity = input.CapacityFor(claimed, bytesEach);
        input.Charge(DecodedCost.Collection + (long)costEach * capacity);
        return capacity;
    }
}
