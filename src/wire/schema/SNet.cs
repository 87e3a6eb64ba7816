using System.Globalization;
using System.Runtime.InteropServices;

namespace Halvrin.Tavrune.Wire.Schema;

/// <summary>Turns calls into packages and packages into calls, by the installed schema.</summary>
public sealed class SNet
{
    const string ListPrefix = "list<";
    const string MapPrefix = "map<";

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    static readonly Dictionary<string, Func<object?, object>> Primitives = new()
    {
        ["bool"] = value => Convert.ToBoolean(value, Invariant),
        ["byte"] = value => Convert.ToSByte(value, Invariant),
        ["ubyte"] = value => Convert.ToByte(value, Invariant),
        ["short"] = value => Convert.ToInt16(value, Invariant),
        ["ushort"] = value => Convert.ToUInt16(value, Invariant),
        ["int"] = value => Convert.ToInt32(value, Invariant),
        ["uint"] = value => Convert.ToUInt32(value, Invariant),
        ["long"] = value => Convert.ToInt64(value, Invariant),
        ["float"] = value => Convert.ToSingle(value, Invariant),
        ["double"] = value => Convert.ToDouble(value, Invariant),
        ["string"] = value => dealString(Convert.ToString(value, Invariant) ?? ""),
    };

    // Each operation reads this once, so the packet thread works with the old schema or the new one, never a mixture.
    volatile MessageSchema? schema;

    public static SNet Instance { get; } = new();

    /// <summary>
    /// The most managed memory, in bytes, that the parameters of one received package may take once decoded: four times
    /// the longest frame, which its longest texts need. A package that would take more is refused as it is read.
    /// </summary>
    public long MaxDecodedSize { get; set; } = 4L * PackageHeader.MaxFrameSize;

    MessageSchema Schema => schema ?? throw new InvalidOperationException("No message schema is installed.");

    public static bool isPrimal(string type) => Primitives.ContainsKey(type);

    internal static Func<object?, object>? PrimitiveOf(string type) => Primitives.GetValueOrDefault(type);

    public static object converType(string type, object? param) => Primitives[type](param);

    public static string dealString(string s) => s.Trim().Replace("\r", "").Replace("\n", "");

    public static string getListSubType(string type) => type[ListPrefix.Length..^1];

    public static string[] getMapSubType(string type) => type[MapPrefix.Length..^1].Split('|');

    /// <summary>The values of a script array, whose keys must be exactly 1 to n.</summary>
    public static List<object?> dic2List(Dictionary<object, object?> map)
    {
        var values = new List<object?>(map.Count);
        CollectionsMarshal.SetCount(values, map.Count);
        var slots = CollectionsMarshal.AsSpan(values);
        foreach (var (key, value) in map)
            slots[Convert.ToInt32(key, Invariant) - 1] = value;
        return values;
    }

    public void init(MessageSchema newSchema) => schema = newSchema;

    public SMap serialPod(Dictionary<object, object?>? pod, string podName) => new Encoder(Schema).Pod(pod, podName);

    /// <summary>A record by field name; one without any field is null.</summary>
    public Dictionary<object, object?>? unSerialPod(SMap? smap, string podName)
    {
        if (smap is null)
            return null;
        var bytes = SBinary.getBytes(smap);
        return (Dictionary<object, object?>?)new Decoder(Schema, new SInputStream(bytes, 0, bytes.Length)).Value(Schema.Types.Of(podName));
    }

    public Package getPackage(int msgId, object?[]? args)
    {
        var current = Schema;
        var types = current.msgIdMethodTypes[msgId];
        var package = new Package();
        package.getHeader().setMessagid(msgId);
        for (var i = 0; i < args?.Length; i++)
            package.getOutStream().write(new SBinary(new Encoder(current).Value(args[i], current.Types.Of(types[i]))));
        return package;
    }

    /// <summary>The method name and the parameters of a received package; both null when the schema lacks its id.</summary>
    public (string? Method, object?[]? Parameters) parsePackage(Package package)
    {
        var current = Schema;
        var id = package.getHeader().getMessagid();
        if (!current.msgIdMethodName.TryGetValue(id, out var method))
            return (null, null);

        var input = package.getInputStream() ?? throw new InvalidOperationException("The package was not received.");
        input.DecodedSizeLimit = MaxDecodedSize;
        var decoder = new Decoder(current, input);
        return (method, Array.ConvertAll(current.msgIdMethodTypes[id], type => decoder.Value(current.Types.Of(type))));
    }

    internal static bool IsList(string type) => type.StartsWith(ListPrefix, StringComparison.Ordinal);

    internal static bool IsMap(string type) => type.StartsWith(MapPrefix, StringComparison.Ordinal);
}
