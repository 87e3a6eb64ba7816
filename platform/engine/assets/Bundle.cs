using System.IO.Compression;

namespace Halvrin.Tavrune.Engine.Assets;

/// <summary>A ZIP archive of assets that starts at a byte offset of its file. It is mounted from opening to unloading.</summary>
public sealed class Bundle : AssetSource
{
    // With a fixed date, the same content gives the same bytes, and so the same digest.
    static readonly DateTimeOffset EntryDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The most bytes that one asset may unpack to. An archive names an entry's size in a few bytes and may compress a flood
    /// of zeros: past this the asset is refused before it is read.
    /// </summary>
    public const int MaxAssetBytes = 256 << 20;

    readonly Dictionary<string, ZipArchiveEntry> entries;

    Bundle(ZipArchive archive) =>
        entries = archive.Entries.ToDictionary(entry => entry.FullName, StringComparer.OrdinalIgnoreCase);

    public override IEnumerable<string> AssetNames => entries.Keys;

    /// <summary>
    /// Null when no archive starts there. The file is read whole, so an update may replace it while it is in use.
    /// </summary>
    public static Bundle? Open(string path, long offset = 0)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            var content = new ArraySegment<byte>(bytes)[checked((int)offset)..];
            if (!content.AsSpan().StartsWith("PK"u8))
                return null;
            var archive = new ZipArchive(new MemoryStream(bytes, content.Offset, content.Count));
            return AssetLibrary.Mount(new Bundle(archive) { Name = Path.GetFileName(path) });
        }
        catch (Exception exception) when (exception is
            IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException or OverflowException)
        {
            return null;
        }
    }

    public static Request<Bundle> OpenAsync(string path, long offset = 0)
    {
        var request = new Request<Bundle>();
        Frame.Post(() =>
        {
            request.Result = Open(path, offset);
            request.Finish(request.Result is null ? $"No bundle at byte {offset} of {path}" : null);
        });
        return request;
    }

    /// <summary>The bytes of a bundle file that holds the given files behind so many zeros.</summary>
    public static byte[] Pack(IEnumerable<KeyValuePair<string, byte[]>> files, int offset = 0)
    {
        using var content = new MemoryStream();
        using (var archive = new ZipArchive(content, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in files.OrderBy(file => file.Key, StringComparer.Ordinal))
            {
                var entry = archive.CreateEntry(name);
                entry.LastWriteTime = EntryDate;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }
        return [.. new byte[offset], .. content.ToArray()];
    }

    public override bool Contains(string name) => entries.ContainsKey(name);

    protected internal override byte[] ReadBytes(string name)
    {
        var entry = entries[name];
        if (entry.Length is < 0 or > MaxAssetBytes)
            throw new InvalidDataException($"unpacks to {entry.Length} bytes, more than an asset may have ({MaxAssetBytes})");
        using var stream = entry.Open();
        var bytes = new byte[entry.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
