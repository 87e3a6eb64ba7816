/*
 * Two sources of unbundled files, one reading a folder on disk and the other a dictionary in
 * memory. They only list, find and hand over bytes; the base class turns the bytes into assets and
 * keeps those.
 */
using System.Text;

namespace Halvrin.Tavrune.Engine.Assets;

/// <summary>The files under a folder, named by their paths from it.</summary>
public sealed class AssetFolder(string root) : AssetSource
{
    /// <summary>
    /// Ends in a separator, which the cut in AssetNames and the prefix test in Contains rely on:
    /// without it, a root "/data" would also admit "/database/x".
    /// </summary>
    public string Root { get; } = Path.GetFullPath(root + "/");

    public override IEnumerable<string> AssetNames => Directory.Exists(Root)
        ? Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories)
            .Select(path => path[Root.Length..].Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
        : [];

    public override bool Contains(string name) => File.Exists(Root + name) && Path.GetFullPath(Root + name).StartsWith(Root);

    protected internal override byte[] ReadBytes(string name) => File.ReadAllBytes(Root + name);
}

/// <summary>Files held in memory, for tools and tests.</summary>
public sealed class MemoryAssets : AssetSource
{
    readonly Dictionary<string, byte[]> files = new(StringComparer.OrdinalIgnoreCase);

    public override IEnumerable<string> AssetNames => files.Keys;

    public MemoryAssets Add(string name, byte[] bytes)
    {
        // A repeated name replaces the bytes, but an asset already loaded from the old ones stays
        // while alive.
        files[name] = bytes;
        return this;
    }

    public MemoryAssets Add(string name, string text) => Add(name, Encoding.UTF8.GetBytes(text));

    public override bool Contains(string name) => files.ContainsKey(name);

    protected internal override byte[] ReadBytes(string name) => files[name];
}
