namespace Halvrin.Tavrune.Engine.Objects;

/// <summary>The names of the 32 object layers by which cameras and queries choose objects. A game defines its own.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;
    public const int Everything = ~0;

    static readonly string?[] Names = new string?[32];

    static Layers() => (Names[Default], Names[UI]) = ("Default", "UI");

    public static void Define(int layer, string name) => Names[layer] = name;

    /// <summary>-1 for an unknown name.</summary>
    public static int Find(string name) => Array.IndexOf(Names, name);

    public static string NameOf(int layer) => Names.ElementAtOrDefault(layer) ?? "";

    /// <summary>Unknown names add nothing.</summary>
    public static int Mask(params string[] names) =>
        names.Select(Find).Where(layer => layer >= 0).Aggregate(0, (mask, layer) => mask | 1 << layer);

    public static bool Includes(int mask, int layer) => (mask >> layer & 1) != 0;
}
