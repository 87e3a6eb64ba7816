using System.Reflection;
using System.Text.Json;
using Halvrin.Tavrune.Wire;
using Halvrin.Tavrune.Wire.Schema;
using Halvrin.Tavrune.Wire.Values;

namespace Halvrin.Tavrune.Support.Wire;

/// <summary>
/// Frames of every message of a schema, as a peer might send them: sound ones with random values, and the same damaged,
/// cut short, of random bytes, or built to cost the most to decode. Each frame starts with its length word.
/// </summary>
public sealed class HostileFrames
{
    const string SchemaAsset = "content/Assets/13_Lua/Halvrin/Net/Messages.schema";
    const int MaxDepth = 4;
    const int LongestText = 10240000;

    static readonly string[] Texts = ["", "a", " x\r\n", "迷宫", "ünïcödé", "9007199254740993", "-1", "\0"];

    readonly Dictionary<string, Dictionary<string, int>> serialIds;
    readonly Dictionary<string, Dictionary<string, string>> fieldTypes;

    public HostileFrames(MessageSchema schema)
    {
        Schema = schema;
        var texts = schema.ToJson();
        serialIds = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, int>>>(texts[2])!;
        fieldTypes = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(texts[3])!;
        Ids = [.. schema.msgIdMethodTypes.Keys.Order()];
    }

    /// <summary>The sample game's messages.</summary>
    public static HostileFrames Sample { get; } = new(SchemaFile.Parse(File.ReadAllText(Path.Combine(RepositoryRoot, SchemaAsset))));

    public MessageSchema Schema { get; }

    public IReadOnlyList<int> Ids { get; }

    static string RepositoryRoot =>
        typeof(HostileFrames).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == "RepositoryRoot").Value!;

    /// <summary>One frame of each kind, at random.</summary>
    public byte[] Any(int id, Random random) => random.Next(4) switch
    {
        0 => Sound(id, random),
        1 => Mutated(id, random),
        2 => Truncated(id, random),
        _ => RandomBytes(id, random),
    };

    /// <summary>Random values of the message's own types.</summary>
    public byte[] Sound(int id, Random random) => Frame(id, payload =>
    {
        foreach (var type in Schema.msgIdMethodTypes[id])
            WriteRandom(payload, type, random, 0);
    });

    /// <summary>A sound frame with a few bytes after its header changed.</summary>
    public byte[] Mutated(int id, Random random)
    {
        var frame = Sound(id, random);
        if (frame.Length > PackageHeader.Size)
        {
            for (var changes = random.Next(1, 5); changes > 0; changes--)
                frame[random.Next(PackageHeader.Size, frame.Length)] = (byte)random.Next(256);
        }
        return frame;
    }

    /// <summary>A sound frame cut short, its length word telling the truth about the cut.</summary>
    public byte[] Truncated(int id, Random random)
    {
        var frame = Sound(id, random);
        var cut = frame[..random.Next(PackageHeader.Size, frame.Length + 1)];
        PackageHeader.putInt(cut.Length).CopyTo(cut, 0);
        return cut;
    }

    /// <summary>The header of the message, then random bytes.</summary>
    public byte[] RandomBytes(int id, Random random) => Frame(id, payload =>
    {
        var bytes = new byte[random.Next(64)];
        random.NextBytes(bytes);
        payload.write(bytes);
    });

    /// <summary>
    /// A frame of about <paramref name="size"/> bytes that makes as many objects as it can: its first parameter that can
    /// grow holds the longest text, or the most elements or records of the fewest bytes. Without one, the frame is padded.
    /// </summary>
    public byte[] Amplified(int id, int size) => Frame(id, payload =>
    {
        var grown = false;
        foreach (var type in Schema.msgIdMethodTypes[id])
        {
            if (!grown && CanGrow(type, 0))
            {
                Grow(payload, type, size - PackageHeader.Size - payload.size() - 16, 0);
                grown = true;
            }
            else
            {
                WriteSmallest(payload, type);
            }
        }
        payload.write(new byte[Math.Max(0, size - PackageHeader.Size - payload.size())]);
    });

    static byte[] Frame(int id, Action<SOutputStream> write)
    {
        var payload = new SOutputStream();
        write(payload);
        var frame = new byte[PackageHeader.Size + payload.size()];
        PackageHeader.putInt(frame.Length).CopyTo(frame, 0);
        PackageHeader.putInt(id).CopyTo(frame, sizeof(int));
        PackageHeader.putInt(1).CopyTo(frame, 2 * sizeof(int));
        payload.toByteArray().CopyTo(frame, PackageHeader.Size);
        return frame;
    }

    static bool IsList(string type) => type.StartsWith("list<", StringComparison.Ordinal);

    static bool IsMap(string type) => type.StartsWith("map<", StringComparison.Ordinal);

    static string ElementOf(string type) => type[5..^1];

    static string[] PartsOf(string type) => type[4..^1].Split('|');

    void WriteRandom(SOutputStream stream, string type, Random random, int depth)
    {
        if (IsList(type))
        {
            var count = depth < MaxDepth ? random.Next(4) : 0;
            stream.write((uint)count, WireType.List);
            for (var i = 0; i < count; i++)
                WriteRandom(stream, ElementOf(type), random, depth + 1);
        }
        else if (IsMap(type))
        {
            var count = depth < MaxDepth ? random.Next(4) : 0;
            stream.write((uint)count, WireType.Map);
            for (var i = 0; i < count; i++)
            {
                WriteRandom(stream, PartsOf(type)[0], random, depth + 1);
                WriteRandom(stream, PartsOf(type)[1], random, depth + 1);
            }
        }
        else if (type is "map" or "list")
        {
            stream.write((uint)(depth < MaxDepth ? 1 : 0), type == "map" ? WireType.Map : WireType.List);
            if (depth < MaxDepth)
            {
                if (type == "map")
                    stream.write(random.Next(10));
                WriteRandom(stream, random.Next(2) == 0 ? "int" : type, random, depth + 1);
            }
        }
        else if (!WritePrimitive(stream, type, random))
        {
            var fields = serialIds[type].Where(_ => depth < MaxDepth && random.Next(4) != 0).ToList();
            stream.write((uint)fields.Count, WireType.Map);
            foreach (var (name, serialId) in fields)
            {
                stream.write(serialId);
                WriteRandom(stream, fieldTypes[type][name], random, depth + 1);
            }
        }
    }

    static bool WritePrimitive(SOutputStream stream, string type, Random random)
    {
        var bits = random.NextInt64() >> random.Next(64);
        switch (type)
        {
            case "bool": stream.write(bits % 2 == 0); break;
            case "byte": stream.write((sbyte)bits); break;
            case "ubyte": stream.write((byte)bits); break;
            case "short": stream.write((short)bits); break;
            case "ushort": stream.write((ushort)bits); break;
            case "int": stream.write((int)bits); break;
            case "uint": stream.write((uint)bits); break;
            case "long": stream.write(random.Next(2) == 0 ? bits : -bits); break;
            case "float": stream.write((float)bits / 7); break;
            case "double": stream.write(BitConverter.Int64BitsToDouble(bits)); break;
            case "string": stream.write(Texts[random.Next(Texts.Length)]); break;
            default: return false;
        }
        return true;
    }

    bool CanGrow(string type, int depth) =>
        type is "string" or "map" or "list" || IsList(type) || IsMap(type)
        || (depth < MaxDepth && fieldTypes.TryGetValue(type, out var fields) && fields.Values.Any(field => CanGrow(field, depth + 1)));

    /// <summary>Writes a value of the type in about <paramref name="budget"/> bytes, as costly to decode as it can be.</summary>
    void Grow(SOutputStream stream, string type, int budget, int depth)
    {
        if (type == "string")
        {
            stream.write(new string('x', Math.Clamp(budget, 0, LongestText)));
        }
        else if (type == "list" || IsList(type))
        {
            // An empty list is one byte, and so is the smallest element of a list of numbers; a record takes four.
            var element = type == "list" ? [(byte)WireType.List] : Smallest(ElementOf(type));
            var count = Math.Max(0, (budget - 8) / element.Length);
            stream.write((uint)count, WireType.List);
            stream.write(Repeated(element, count));
        }
        else if (type == "map")
        {
            // Each pair an empty map under an empty list, a key that never equals another.
            var count = Math.Max(0, (budget - 8) / 2);
            stream.write((uint)count, WireType.Map);
            stream.write(Repeated([(byte)WireType.List, (byte)WireType.Map], count));
        }
        else if (IsMap(type))
        {
            // Every key must differ, or the pair is read past.
            var value = Smallest(PartsOf(type)[1]);
            var count = Math.Max(0, (budget - 8) / (4 + value.Length));
            stream.write((uint)count, WireType.Map);
            for (var i = 0; i < count; i++)
            {
                stream.write(i + (1 << 16));
                stream.write(value);
            }
        }
        else
        {
            // A list makes more objects than a text.
            var (name, serialId) = serialIds[type]
                .OrderBy(field => IsList(fieldTypes[type][field.Key]) ? 0 : 1)
                .First(field => CanGrow(fieldTypes[type][field.Key], depth + 1));
            stream.write(1, WireType.Map);
            stream.write(serialId);
            Grow(stream, fieldTypes[type][name], budget - 8, depth + 1);
        }
    }

    static byte[] Repeated(byte[] element, int count)
    {
        var all = new byte[count * element.Length];
        for (var i = 0; i < all.Length; i++)
            all[i] = element[i % element.Length];
        return all;
    }

    void WriteSmallest(SOutputStream stream, string type) => stream.write(Smallest(type));

    /// <summary>The fewest bytes that decode as a value of the type; for a record, one that is not null.</summary>
    byte[] Smallest(string type) => type switch
    {
        "map" => [(byte)WireType.Map],
        "list" => [(byte)WireType.List],
        _ when IsList(type) => [(byte)WireType.List],
        _ when IsMap(type) => [(byte)WireType.Map],
        _ when fieldTypes.ContainsKey(type) => [(byte)WireType.Map | 1, 1, (byte)WireType.Int, (byte)WireType.Int],
        _ => [(byte)WireType.Int],
    };
}
