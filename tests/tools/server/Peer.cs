using System.Net.Sockets;
using System.Reflection;
using Halvrin.Tavrune.Wire;
using Halvrin.Tavrune.Wire.Schema;

namespace Halvrin.Tavrune.Server.Tests;

/// <summary>A development server of its own, on free loopback ports, and players that speak to it frame by frame.</summary>
public sealed class Peer : IAsyncDisposable
{
    public static readonly string ContentFolder = typeof(Peer).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == nameof(ContentFolder)).Value!;

    /// <summary>Only ends a real hang: on a machine under heavy load an answer can take many seconds.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly string folder;

    Peer(DevelopmentServer server, List<string> errors, string folder) => (Server, Errors, this.folder) = (server, errors, folder);

    public DevelopmentServer Server { get; }

    /// <summary>Where it keeps its players.</summary>
    public string Folder => folder;

    /// <summary>What the server reported that it had to drop or refuse.</summary>
    public List<string> Errors { get; }

    /// <param name="folder">Where it keeps its players; by default a new folder, which goes with it.</param>
    /// <param name="maxUnsentBytes">What may wait for one player to read it, if not the server's own bound.</param>
    public static async Task<Peer> StartAsync(
        bool developerCommands = false, TimeProvider? clock = null, string? folder = null, int? maxUnsentBytes = null)
    {
        List<string> errors = [];
        folder ??= Directory.CreateTempSubdirectory("tavrune-server-").FullName;
        var options = new ServerOptions(ContentFolder, folder, folder)
        {
            ReportError = error => { lock (errors) errors.Add(error); },
            AllowsDeveloperCommands = developerCommands,
            Clock = clock ?? TimeProvider.System,
        };
        if (maxUnsentBytes is { } bound)
            options = options with { MaxUnsentBytes = bound };
        RulesHost.Load(options);
        return new(await DevelopmentServer.StartAsync(options), errors, folder);
    }

    /// <summary>Connects and logs in. The schema, if given, is what the player encodes by: a way to send values of other kinds.</summary>
    public async Task<Player> LogInAsync(string name, string? schemaText = null)
    {
        var player = await ConnectAsync(schemaText);
        player.Send("net_login.requestLogin", name);
        await player.ReceiveAsync("net_login.responseLogin");
        return player;
    }

    /// <summary>Connects without logging in.</summary>
    public async Task<Player> ConnectAsync(string? schemaText = null)
    {
        var schema = SchemaFile.Parse(schemaText ?? SchemaText);
        var client = new TcpClient();
        await client.ConnectAsync(Server.GameAddress);
        return new Player(client, schema);
    }

    public static string SchemaText => File.ReadAllText(Path.Combine(ContentFolder, "Assets/13_Lua/Halvrin/Net/Messages.schema"));

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    public sealed class Player : IDisposable
    {
        readonly TcpClient client;
        readonly Stream stream;
        readonly SNet codec = new();
        readonly Dictionary<string, int> idOf;

        internal Player(TcpClient client, MessageSchema schema)
        {
            (this.client, stream) = (client, client.GetStream());
            codec.init(schema);
            idOf = schema.msgIdMethodName.ToDictionary(entry => entry.Value, entry => entry.Key);
        }

        public void Send(string method, params object?[] arguments) =>
            stream.Write(codec.getPackage(idOf[method], arguments).getAllByte());

        /// <summary>Sends a message with the number that a client's channel gives it.</summary>
        public void SendNumbered(int order, string method, params object?[] arguments)
        {
            var package = codec.getPackage(idOf[method], arguments);
            package.getHeader().setOrder(order);
            stream.Write(package.getAllByte());
        }

        /// <summary>Sends a message encoded by another schema, whose message of that name may declare other kinds.</summary>
        public void SendAs(MessageSchema schema, string method, params object?[] arguments)
        {
            var other = new SNet();
            other.init(schema);
            stream.Write(other.getPackage(idOf[method], arguments).getAllByte());
        }

        /// <summary>The name and values of the next message whose name is one of these.</summary>
        public async Task<(string Method, object?[] Values)> ReceiveAnyAsync(params string[] methods)
        {
            using var patience = new CancellationTokenSource(Patience);
            var lengthWord = new byte[sizeof(int)];
            while (true)
            {
                await stream.ReadExactlyAsync(lengthWord, patience.Token);
                var body = new byte[PackageHeader.ReadBodyLength(lengthWord)];
                await stream.ReadExactlyAsync(body, patience.Token);
                if (codec.parsePackage(Package.FromBody(body)) is ({ } name, { } values) && methods.Contains(name))
                    return (name, values);
            }
        }

        /// <summary>The values of the next message of that name; those of others before it are passed over.</summary>
        public async Task<object?[]> ReceiveAsync(string method) => (await ReceiveAnyAsync(method)).Values;

        public void Dispose() => client.Dispose();
    }
}
