using System.Security.Cryptography;
using Halvrin.Tavrune.Client;

namespace Halvrin.Tavrune.Packer;

/// <summary>Turns the content folder into the package that the client loads. The same sources give the same bytes.</summary>
public sealed class ContentPacker(string contentFolder, string cacheFolder)
{
    const string StampName = ".packed";

    /// <summary>Brings a package up to date, touching only the files that differ.</summary>
    /// <returns>How many files were written or deleted.</returns>
    /// <exception cref="ContentException">The package is then left as it was.</exception>
    public int PackTo(string packageFolder)
    {
        var sources = ReadFolder(contentFolder);
        var stamp = StampOf(sources);
        var stampPath = Path.Combine(packageFolder, StampName);
        if (File.Exists(stampPath) && File.ReadAllBytes(stampPath).SequenceEqual(stamp))
            return 0;

        var settings = AbGroupCfg.Parse(sources);
        var assets = new SourceConverter(cacheFolder).Convert(sources);
        var references = ContentCheck.Run(assets);
        var package = new PackageBuilder(settings, assets, references).Build();

        // The stamp comes last, so that a pack that is cut off is done again.
        var changes = WriteFolder(packageFolder, package);
        File.WriteAllBytes(stampPath, stamp);
        return changes;
    }

    internal static Files NewFiles() => new(StringComparer.Ordinal);

    static Files ReadFolder(string folder)
    {
        var files = NewFiles();
        foreach (var name in new AssetFolder(folder).AssetNames.Where(name => !Path.GetFileName(name).StartsWith('.')))
            files[name] = File.ReadAllBytes(Path.Combine(folder, name));
        return files;
    }

    /// <summary>Covers the code as well, since a changed component may no longer read an unchanged template.</summary>
    static byte[] StampOf(Files sources)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var type in new[] { typeof(ContentPacker), typeof(GameClient), typeof(Bundle) })
            hash.AppendData(type.Module.ModuleVersionId.ToByteArray());
        foreach (var (name, bytes) in sources)
        {
            hash.AppendData(Encoding.UTF8.GetBytes($"{name}:{bytes.Length}:"));
            hash.AppendData(bytes);
        }
        return hash.GetHashAndReset();
    }

    static int WriteFolder(string folder, Files files)
    {
        File.Delete(Path.Combine(Directory.CreateDirectory(folder).FullName, StampName));
        var present = ReadFolder(folder);
        var stale = present.Keys.Except(files.Keys).ToList();
        var changed = files.Where(file => !present.TryGetValue(file.Key, out var old) || !old.SequenceEqual(file.Value)).ToList();

        stale.ForEach(name => File.Delete(Path.Combine(folder, name)));
        foreach (var (name, bytes) in changed)
        {
            var file = new FileInfo(Path.Combine(folder, name));
            file.Directory!.Create();
            File.WriteAllBytes(file.FullName, bytes);
        }
        return stale.Count + changed.Count;
    }
}
