using System.Runtime.CompilerServices;
using Microsoft.AspNetCore.Connections;

namespace Halvrin.Tavrune.Server.Game;

/// <summary>Routes the players' messages to the services. Handlers and ticks all run under one lock.</summary>
public sealed class GameServer : IDisposable
{
    static readonly TimeSpan TickInterval = TimeSpan.FromMilliseconds(100);

    readonly Lock gate = new();
    readonly Dictionary<string, Handler> handlers = [];
    readonly Dictionary<string, Player> players = [];
    readonly HashSet<Connection> connections = [];
    readonly StrongBox<long> unsentInAll = new();
    long connectionsOpened;
    readonly Dictionary<string, int> idOfMethod;
    readonly Dictionary<int, string> methodOfId;
    readonly SNet codec = new();
    readonly ServerOptions options;
    readonly Timer ticker;

    internal GameServer(MessageSchema schema, ServerOptions options)
    {
        this.options = options;
        codec.init(schema);
        idOfMethod = schema.msgIdMethodName.ToDictionary(message => message.Value, message => message.Key);
        methodOfId = new(schema.msgIdMethodName);

        LoginService.AddTo(this);
        HomeService.AddTo(this);
        Fights = new(this);
        Mazes = new(this);

        // The number of the last message is kept once a tick, so that a server that is killed comes back at most a tick
        // behind: the client sends again only what came in that tick, rather than everything it still keeps.
        ticker = new Timer(_ => Guard("A tick", () =>
        {
            Ticked?.Invoke();
            KeepLastOrders();
        }), null, TickInterval, TickInterval);
    }

    /// <summary>Ten times a second.</summary>
    public event Action? Ticked;

    /// <summary>A player has logged in, for the first time or again.</summary>
    public event Action<Player>? LoggedIn;

    /// <summary>A player's message is about to be handled.</summary>
    public event Action<Player, string, object?[]>? Received;

    public FightService Fights { get; }

    public MazeService Mazes { get; }

    /// <summary>The options that the server was started with.</summary>
    public ServerOptions Options => options;

    /// <summary>Handles a message of the schema; only those of players who have logged in arrive.</summary>
    /// <param name="method">The message.</param>
    /// <param name="handler">Reads the values through <see cref="Arguments"/>.</param>
    /// <param name="refuse">
    /// Answers a message whose values are not of the kinds that the handler reads, with the reason, so that the client does not
    /// wait for an answer that never comes.
    /// </param>
    public void On(string method, Action<Player, object?[]> handler, Action<Player, object?[], string> refuse) =>
        handlers.Add(method, new(handler, refuse));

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
            KeepLastOrders();
    }

    void KeepLastOrders()
    {
        foreach (var player in players.Values)
            player.SaveLastOrder();
    }

    internal byte[] Encode(string method, object?[] arguments) => codec.getPackage(idOfMethod[method], arguments).getAllByte();

    internal async Task ServeAsync(ConnectionContext context)
    {
        var connection = new Connection(context, options, unsentInAll);
        lock (gate)
        {
            if (connections.Count >= options.MaxConnections && !MakeRoom())
                return;
            connection.Number = ++connectionsOpened;
            connections.Add(connection);
        }
        try
        {
            await connection.RunAsync(package => Receive(connection, package));
        }
        catch (Wire.Values.WireException failure)
        {
            options.ReportError($"A connection was closed: {failure.Message}");
        }
        finally
        {
            lock (gate)
            {
                connections.Remove(connection);
                // A player is kept until the server stops, and would keep the socket's buffers of each of its games with it.
                if (connection.Player is { } player && player.Connection == connection)
                    player.Connection = null;
            }
        }
    }

    /// <summary>
    /// Closes a connection that keeps its place for nothing, or refuses the newcomer. Peers that connect and never log in,
    /// or log in and then fall silent, would otherwise keep every player out: until their time was up, or for good.
    /// </summary>
    bool MakeRoom()
    {
        if (connections.Where(open => open.Player is null).MinBy(open => open.Number) is { } stranger)
        {
            options.ReportError($"A connection was closed to make room for a new one: it had not logged in, and {connections.Count} were open.");
            Close(stranger);
            return true;
        }
        if (connections.MaxBy(open => open.Silence) is { } silent && silent.Silence > options.SilenceTime)
        {
            options.ReportError(
                $"A connection was closed to make room for a new one: it had sent nothing for {silent.Silence.TotalSeconds:0} s, and {connections.Count} were open.");
            Close(silent);
            return true;
        }
        options.ReportError($"A connection was refused: {connections.Count} are open already.");
        return false;

        void Close(Connection connection)
        {
            connections.Remove(connection);
            connection.Abort();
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

    /// <summary>Decodes a message without the lock, so that one player's long frame holds up nobody else, then handles it.</summary>
    void Receive(Connection connection, Package package)
    {
        // Before its login a connection is heard only for the login, which is not worth decoding for anything else.
        if (connection.Player is null && package.getHeader().getMessagid() != idOfMethod[LoginService.Request])
            return;

        string method;
        object?[] arguments;
        try
        {
            (method, arguments) = codec.parsePackage(package) is ({ } name, { } values)
                ? (name, values)
                : throw new InvalidDataException($"The schema has no message {package.getHeader().getMessagid()}.");
        }
        catch (Wire.Values.WireException misfit) when (
            methodOfId.GetValueOrDefault(package.getHeader().getMessagid()) is { } known && handlers.ContainsKey(known))
        {
            // A list or a record where the schema has another kind: the values cannot even be taken apart.
            Guard("A refusal", () =>
            {
                if (connection.Player is { } sender && sender.Connection == connection)
                    Refuse(sender, known, [], misfit.Message);
            });
            return;
        }
        catch (Exception failure)
        {
            options.ReportError($"A message was dropped by the server: {failure.Message}");
            return;
        }
        Guard("A message", () => Handle(connection, package.getHeader().getOrder(), method, arguments));
    }

    void Handle(Connection connection, int order, string method, object?[] arguments)
    {
        if (connection.Player is null && method == LoginService.Request)
        {
            LogIn(connection, arguments is [string name] ? name : "");
        }
        else if (connection.Player is { } player && player.Connection == connection)
        {
            player.LastOrder = order;

            // A message that only the server sends, sent to it: the peer's fault, not the server's.
            if (!handlers.TryGetValue(method, out var handler))
            {
                options.ReportError($"A message was dropped by the server: it does not take {method}.");
                return;
            }
            Received?.Invoke(player, method, arguments);
            try
            {
                handler.Handle(player, arguments);
            }
            catch (MisfitException misfit)
            {
                Refuse(player, method, arguments, misfit.Message);
            }
        }
    }

    void Refuse(Player player, string method, object?[] arguments, string reason)
    {
        options.ReportError($"The message {method} was refused: {reason}");
        handlers[method].Refuse(player, arguments, reason);
    }

    /// <summary>A name is all that it takes: there are no accounts. A second login takes over from the first.</summary>
    void LogIn(Connection connection, string name)
    {
        if (name.Length is 0 or > Player.MaxNameLength)
        {
            connection.Send(Encode(LoginService.Refusal, [$"A name has 1 to {Player.MaxNameLength} characters."]));
            return;
        }

        if (!players.TryGetValue(name, out var player))
            players[name] = player = new Player(name, this, options.DataFolder);
        // The game that is left is told why, so that it does not take the loss for a failing network and log in again,
        // which would in turn cut off this one.
        player.Connection?.SendLast(Encode(LoginService.Refusal, [LoginService.TakenOver]));
        (player.Connection, connection.Player) = (connection, player);
        LoggedIn?.Invoke(player);
    }

    sealed record Handler(Action<Player, object?[]> Handle, Action<Player, object?[], string> Refuse);
}
