using System.Collections.Concurrent;
using System.Text.Json;

namespace Halvrin.Tavrune.Wire.Schema;

/// <summary>The messages and records that both sides know. It never changes, so any thread may read it.</summary>
public sealed class MessageSchema
{
    /// <exception cref="ArgumentException">Two fields of one record have the same serial id.</exception>
    public MessageSchema(
        Dictionary<int, string> msgIdMethodName,
        Dictionary<int, string[]> msgIdMethodTypes,
        Dictionary<string, Dictionary<string, int>> namePodSerialId,
        Dictionary<string, Dictionary<string, string>> namePodTypes)
    {
        this.msgIdMethodName = msgIdMethodName;
        this.msgIdMethodTypes = msgIdMethodTypes;
        this.namePodSerialId = namePodSerialId;
        this.namePodTypes = namePodTypes;
        namePodUnSerialName = namePodSerialId.ToDictionary(
            pod => pod.Key, pod => pod.Value.ToDictionary(field => field.Value, field => field.Key));
        Types = new WireTypes(SNet.PrimitiveOf);
    }

    readonly ConcurrentDictionary<string, PodLayout> pods = new();

    internal WireTypes Types { get; }

    /// <exception cref="KeyNotFoundException">The schema has no such record, or lacks the type of one of its fields.</exception>
    internal PodLayout PodOf(string podName) => pods.GetOrAdd(podName, static (name, self) => self.LayOut(name), this);

    public IReadOnlyDictionary<int, string> msgIdMethodName { get; }

    public IReadOnlyDictionary<int, string[]> msgIdMethodTypes { get; }

    internal Dictionary<string, Dictionary<string, int>> namePodSerialId { get; }

    internal Dictionary<string, Dictionary<int, string>> namePodUnSerialName { get; }

    internal Dictionary<string, Dictionary<string, string>> namePodTypes { get; }

    /// <summary>Reads the four JSON texts in which the scripts hand the schema over.</summary>
    public static MessageSchema Parse(string methodNames, string methodTypes, string podSerialIds, string podTypes) => new(
        Read<Dictionary<int, string>>(methodNames),
        Read<Dictionary<int, string[]>>(methodTypes),
        Read<Dictionary<string, Dictionary<string, int>>>(podSerialIds),
        Read<Dictionary<string, Dictionary<string, string>>>(podTypes));

    /// <summary>The four texts that <see cref="Parse"/> reads.</summary>
    public string[] ToJson() =>
        Array.ConvertAll<object, string>([msgIdMethodName, msgIdMethodTypes, namePodSerialId, namePodTypes], map => JsonSerializer.Serialize(map));

    PodLayout LayOut(string podName)
    {
        var types = namePodTypes[podName];
        return new([.. namePodSerialId[podName].Select(field => new PodField(field.Key, field.Value, Types.Of(types[field.Key])))]);
    }

    static T Read<T>(string json) => JsonSerializer.Deserialize<T>(json) ?? throw new JsonException("A schema text is null.");
}
