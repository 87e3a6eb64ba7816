using System.Text.Json;

namespace Halvrin.Tavrune.Engine.Authoring;

/// <summary>A type with a JSON form of its own, in place of its authored members.</summary>
public interface IReadable<out TSelf>
{
    static abstract TSelf Read(AssetNode node);
}

/// <summary>A value in an asset's JSON, or the absence of one. It knows its place, so every fault names file and field.</summary>
public sealed partial class AssetNode
{
    static readonly JsonDocumentOptions Relaxed =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    readonly JsonElement element;
    readonly AssetFile file;
    readonly string place;

    AssetNode(JsonElement element, AssetFile file, string place, Transform? origin) =>
        (this.element, this.file, this.place, Origin) = (element, file, place, origin);

    public bool Exists => element.ValueKind != JsonValueKind.Undefined;
    public bool IsText => element.ValueKind == JsonValueKind.String;
    public bool IsNumber => element.ValueKind == JsonValueKind.Number;
    public bool IsList => element.ValueKind == JsonValueKind.Array;
    public bool IsRecord => element.ValueKind == JsonValueKind.Object;
    public string Text => IsText ? element.GetString()! : throw Expected("a text");
    public float Number => IsNumber ? element.GetSingle() : throw Expected("a number");

    /// <summary>The entries of a list; none for an absent value.</summary>
    public IReadOnlyList<AssetNode> Items =>
        IsList ? [.. element.EnumerateArray().Select(Entry)] : Exists ? throw Expected("a list") : [];

    /// <summary>The fields of a record as written; none for an absent value.</summary>
    public IEnumerable<(string Name, AssetNode Value)> Fields =>
        IsRecord ? element.EnumerateObject().Select(entry => (entry.Name, Child(entry.Name, entry.Value)))
        : Exists ? throw Expected("a record") : [];

    /// <summary>The object that paths in this value start from.</summary>
    internal Transform? Origin { get; }

    public AssetNode this[string name] =>
        IsRecord ? Child(name, element.TryGetProperty(name, out var value) ? value : default) : throw Expected("a record");

    public IEnumerable<(string Name, AssetNode Value)> FieldsExcept(params string[] names) =>
        Fields.Where(entry => !names.Contains(entry.Name));

    /// <summary>Refuses any other field.</summary>
    public void Allow(params string[] names)
    {
        foreach (var (_, value) in FieldsExcept(names))
            throw value.Fault($"unknown field; expected one of {string.Join(", ", names)}");
    }

    public T As<T>() => (T)(As(typeof(T)) ?? throw Expected("a value"));

    public T Or<T>(T fallback) => Exists ? (T)As(typeof(T))! : fallback;

    /// <summary>Sets the target's authored members from the fields; those named are left to the caller.</summary>
    public T Fill<T>(T target, params string[] except) where T : notnull
    {
        foreach (var (name, value) in FieldsExcept(except))
        {
            var member = AuthoredMember.Find(target.GetType(), name)
                ?? throw value.Fault($"{target.GetType().Name} has no such field");
            value.Guard(() => member.Set(target, value.As(member.Type, member.Get(target))));
        }
        return target;
    }

    public AssetException Fault(string problem) => new(file.Name, place, problem);

    internal static AssetNode Parse(AssetFile file, byte[] json)
    {
        using var document = JsonDocument.Parse(new MemoryStream(json), Relaxed);
        return new(document.RootElement.Clone(), file, "", null);
    }

    internal AssetNode From(Transform origin) => new(element, file, place, origin);

    /// <summary>Blames this field for whatever the action throws.</summary>
    internal void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception) when (exception is not AssetException)
        {
            throw Fault(exception.GetBaseException().Message);
        }
    }

    AssetException Expected(string what) => Fault(Exists ? $"expected {what}" : "missing");

    AssetNode Child(string name, JsonElement value) => new(value, file, place == "" ? name : $"{place}.{name}", Origin);

    AssetNode Entry(JsonElement value, int index) => new(value, file, $"{place}[{LabelOf(value) ?? $"{index}"}]", Origin);

    static string? LabelOf(JsonElement item) =>
        item.ValueKind == JsonValueKind.Object && item.TryGetProperty("name", out var name) ? name.ToString() : null;
}
