using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Halvrin.Tavrune.Server.Game;

/// <summary>A player, from the first login until the server stops. What is saved outlasts that.</summary>
public sealed class Player
{
    internal const int MaxNameLength = 16;

    const string LastOrderKey = "last-order";

    readonly GameServer server;
    readonly string folder;
    int savedLastOrder;

    internal Player(string name, GameServer server, string dataFolder)
    {
        Name = name;
        this.server = server;

        // Made from the name, so that it is the same in every run, and so that no name can steer the folder's path.
        Id = (long)(BitConverter.ToUInt64(SHA256.HashData(Encoding.UTF8.GetBytes(name))) >> 1);
        folder = Path.Combine(dataFolder, $"player-{Id}");
        LastOrder = savedLastOrder = int.TryParse(Load(LastOrderKey), out var order) ? order : 0;
    }

    public long Id { get; }

    public string Name { get; }

    /// <summary>
    /// The number of the last message received, which tells a client that reconnects what to send again. It outlasts a
    /// stop of the server, a killed one too: a client that took a restart for a lost connection would otherwise send all it
    /// still keeps, long answered requests among them.
    /// </summary>
    public int LastOrder { get; internal set; }

    internal Connection? Connection { get; set; }

    /// <summary>Sends a message of the schema. A record is a dictionary by field name, and a list a list of objects.</summary>
    public void Send(string method, params object?[] arguments) => SendFrame(server.Encode(method, arguments));

    public void SendFrame(byte[] frame) => Connection?.Send(frame);

    /// <summary>What was saved under a key; null when nothing is.</summary>
    public string? Load(string key) => File.Exists(PathOf(key)) ? File.ReadAllText(PathOf(key)) : null;

    /// <summary>Replaces what is saved under a key in one step, so that a crash leaves the old or the new. Null deletes it.</summary>
    public void Save(string key, string? text)
    {
        Directory.CreateDirectory(folder);
        if (text is null)
        {
            File.Delete(PathOf(key));
            return;
        }

        var draft = PathOf(key) + ".new";
        using (var file = File.Create(draft))
        {
            file.Write(Encoding.UTF8.GetBytes(text));
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, PathOf(key), overwrite: true);
    }

    /// <summary>Keeps the number on disk, where it has changed since it was last kept.</summary>
    internal void SaveLastOrder()
    {
        if (LastOrder == savedLastOrder)
            return;
        Save(LastOrderKey, LastOrder.ToString(CultureInfo.InvariantCulture));
        savedLastOrder = LastOrder;
    }

    string PathOf(string key) => Path.Combine(folder, key + ".json");
}
