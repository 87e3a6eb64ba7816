namespace Halvrin.Tavrune.Packer;

/// <summary>A dotted version number.</summary>
public sealed class VersionCode(string text)
{
    const string Separator = ".";

    readonly List<int> codes = [.. text.Split(Separator).Select(int.Parse)];

    public static VersionCode Parse(string text) => new(text);

    /// <summary>Raises one component, without carrying and without resetting those after it.</summary>
    public void UpCode(int index) => codes[index]++;

    public void SetCode(int index, int value) => codes[index] = value;

    public override string ToString() => ToString(Separator);

    public string ToString(string separator) => string.Join(separator, codes);
}
