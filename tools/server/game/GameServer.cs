using Microsoft.AspNetCore.Connections;

namespace Halvrin.Tavrune.Server.Game;

/// <summary>Routes the players' messages to the services. Handlers and ticks all run under one lock.</summary>
public sealed class GameServer : IDisposable
{
    static readonly TimeSpan TickInterval = TimeSpan.FromMilliseconds(100);

    readonly Lock gate = new();
    readonly Dictionary<string, Action<Player, object?[]>> handlers = [];
    readonly Dictionary<string, Player> players = [];
    readonly HashSet<Connection> connections = [];
    readonly Dictionary<string, int> idOfMethod;
    readonly SNet codec = new();
    readonly ServerOptions options;
    readonly Timer ticker;

    internal GameServer(MessageSchema schema, ServerOptions options)
    {
        this.options = options;
        codec.init(schema);
        idOfMethod = schema.msgIdMethodName.ToDictionary(message => message.Value, message => message.Key);

        LoginService.AddTo(this);
        HomeService.AddTo(this);
        Fights = new(this);
        Mazes = new(this);

        ticker = new Timer(_ => Guard("A tick", () => Ticked?.Invoke()), null, TickInterval, TickInterval);
    }

    /// <summary>Ten times a second.</summary>
    public event Action? Ticked;

    /// <summary>A player has logged in, for the first time or again.</summary>
    public event Action<Player>? LoggedIn;

    /// <summary>A player's message is about to be handled.</summary>
    public event Action<Player, string, object?[]>? Received;

    public FightService Fights { get; }

    public MazeService Mazes { get; }

    /// <summary>Handles a message of the schema; only those of players who have logged in arrive.</summary>
    public void On(string method, Action<Player, object?[]> handler) => handlers.Add(method, handler);

    /// <summary>Runs an action from outside as if it were a handler.</summary>
    public void WithPlayer(string name, Action<Player> action)
    {
        lock (gate)
            action(players[name]);
    }

    /// <summary>Cuts every connection, as a failing network would. The players stay known.</summary>
    public void DropConnections()
    {
        lock (gate)
        {
            foreach (var connection in connections)
                connection.Abort();
        }
    }

    public void Dispose()
    {
        ticker.Dispose();
        DropConnections();
        lock (gate)
        {
            foreach (var player in players.Values)
                player.SaveLastOrder();
        }
    }

    internal byte[] Encode(string method, object?[] arguments) => codec.getPackage(idOfMethod[method], arguments).getAllByte();

    internal async Task ServeAsync(ConnectionContext context)
    {
        var connection = new Connection(context);
        lock (gate)
            connections.Add(connection);
        try
        {
            await connection.RunAsync(package => Guard("A message", () => Handle(connection, package)));
        }
        catch (Wire.Values.WireException failure)
        {
            options.ReportError($"A connection was closed: {failure.Message}");
        }
        finally
        {
            lock (gate)
                connections.Remove(connection);
        }
    }

    void Guard(string what, Action action)
    {
        try
        {
            lock (gate)
                action();
        }
        catch (Exception failure)
        {
            options.ReportError($"{what} failed in the server: {failure}");
        }
    }

    void Handle(Connection connection, Package package)
    {
        if (codec.parsePackage(package) is not ({ } method, { } arguments))
            throw new InvalidDataException($"The schema has no message {package.getHeader().getMessagid()}.");

        if (connection.Player is null && method == LoginService.Request)
        {
            LogIn(connection, (string)arguments[0]!);
        }
        else if (connection.Player is { } player && player.Connection == connection)
        {
            player.LastOrder = package.getHeader().getOrder();
            Received?.Invoke(player, method, arguments);
            handlers[method](player, arguments);
        }
    }

    /// <summary>A name is all that it takes: there are no accounts. A second login takes over from the first.</summary>
    void LogIn(Connection connection, string name)
    {
        if (name.Length is 0 or > Player.MaxNameLength)
        {
            connection.Send(Encode(LoginService.Refusal, [$"A name has 1 to {Player.MaxNameLength} letters."]));
            return;
        }

        if (!players.TryGetValue(name, out var player))
            players[name] = player = new Player(name, this, options.DataFolder);
        player.Connection?.Abort();
        (player.Connection, connection.Player) = (connection, player);
        LoggedIn?.Invoke(player);
    }
}
