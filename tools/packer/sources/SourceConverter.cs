using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.Json;

namespace Halvrin.Tavrune.Packer.Sources;

/// <summary>Turns sources into the assets that the client loads. A source of no listed kind is an asset as it stands.</summary>
sealed class SourceConverter(string cacheFolder)
{
    /// <summary>Each converter gets a source's name without the ending, and its text. The first ending that fits counts.</summary>
    static readonly (string Ending, Func<string, string, Files> Convert)[] Kinds =
    [
        (".atlas.svg", SvgAtlas.Convert),
        (".skins.svg", SvgSkins.Convert),
        (".svg", SvgImage.Convert),
        (".tune", Tune.Convert),
        (".schema", MessageModule.Convert),
    ];

    public Files Convert(Files sources)
    {
        Directory.CreateDirectory(cacheFolder);
        var faults = new ConcurrentBag<string>();
        var converted = sources.AsParallel().AsOrdered().SelectMany(source => TryConvert(source.Key, source.Value, faults)).ToList();

        var assets = ContentPacker.NewFiles();
        foreach (var (name, bytes) in converted)
        {
            if (!assets.TryAdd(name, bytes))
                faults.Add($"{name}: two sources make this asset");
        }
        return faults.IsEmpty ? ScriptSet.Pack(assets) : throw new ContentException(faults.Order());
    }

    Files TryConvert(string name, byte[] bytes, ConcurrentBag<string> faults)
    {
        if (Array.Find(Kinds, kind => name.EndsWith(kind.Ending)) is not ({ } ending, var convert))
            return new() { [name] = bytes };
        try
        {
            return Cached(name, bytes, () => convert(name[..^ending.Length], Encoding.UTF8.GetString(bytes)));
        }
        catch (Exception failure) when (failure is not IOException)
        {
            faults.Add($"{name}: {failure.Message}");
            return [];
        }
    }

    Files Cached(string name, byte[] bytes, Func<Files> convert)
    {
        var key = SHA256.HashData([.. Encoding.UTF8.GetBytes(name + GetType().Module.ModuleVersionId), .. bytes]);
        var path = Path.Combine(cacheFolder, System.Convert.ToHexString(key));
        if (File.Exists(path))
            return JsonSerializer.Deserialize<Files>(File.ReadAllBytes(path))!;

        // Written aside first: another pack may be reading the same cache.
        var files = convert();
        var draft = path + Path.GetRandomFileName();
        File.WriteAllBytes(draft, JsonSerializer.SerializeToUtf8Bytes(files));
        File.Move(draft, path, overwrite: true);
        return files;
    }
}
