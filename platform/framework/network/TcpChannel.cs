using System.Net;
using System.Net.Sockets;

namespace Halvrin.Tavrune.Framework.Network;

/// <summary>
/// A named TCP connection with a heartbeat, used from the main thread. A failed attempt ends in an error event; a
/// connection that stood ends in a closed event, after an error event if it broke.
/// </summary>
public sealed class TcpChannel
{
    readonly IChannelHelper helper;
    readonly Dictionary<int, IPacketHandler> handlers = [];
    readonly Queue<GameEvent> events = [];
    Connection? connection;
    object? connectUserData;
    float sinceHeartbeat;
    bool heardSinceHeartbeat;

    internal TcpChannel(string name, IChannelHelper helper) => (Name, this.helper) = (name, helper);

    public string Name { get; }

    /// <summary>Whether there is a socket, connected or connecting.</summary>
    public bool IsAvailable => connection is not null;

    /// <summary>True from the connected event on.</summary>
    public bool IsConnected { get; private set; }

    /// <summary>In real seconds; 0 for no heartbeat.</summary>
    public float HeartbeatInterval { get; set; }

    /// <summary>
    /// How many heartbeats in a row may pass without a packet from the peer before the connection counts as lost; 0 never
    /// gives it up. A peer that keeps its socket open but has stopped answering is found so.
    /// </summary>
    public int MissHeartbeatCountLimit { get; set; }

    /// <summary>The heartbeats in a row after which nothing came back; any packet sets it to 0.</summary>
    public int MissHeartbeatCount { get; private set; }

    /// <summary>
    /// The received frames, with what holding them costs, that may wait for the main thread. Past it the socket is not read
    /// until frames are taken, so that a flood waits in the peer. Taken up by the next connection.
    /// </summary>
    public long MaxUnreadBytes { get; set; } = 64 << 20;

    public void AddHandler(IPacketHandler handler) => handlers.Add(handler.Id, handler);

    /// <summary>Closes any connection there is and begins a new one.</summary>
    public void Connect(IPAddress? address, int port, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(address);
        var peer = new IPEndPoint(address, port);
        Close();
        try
        {
            connection = new(new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true }, helper, MaxUnreadBytes);
        }
        catch (SocketException exception)
        {
            var isFamily = exception.SocketErrorCode == SocketError.AddressFamilyNotSupported;
            ReportError(isFamily ? ChannelError.AddressFamily : ChannelError.Socket, exception.Message);
            return;
        }
        connectUserData = userData;
        connection.Open(peer);
    }

    /// <summary>Does nothing without a socket.</summary>
    public void Close()
    {
        if (connection is null)
            return;
        DropConnection();
        events.Enqueue(ChannelClosedEvent.Acquire().Fill(this));
    }

    public void Send(Packet packet)
    {
        if (!IsConnected)
            ReportError(ChannelError.Send, "The channel is not connected.");
        else if (Serialize(packet) is { } frame)
            connection!.Send(frame);
        ReferencePool.Release(packet);
    }

    internal void Update(float realElapseSeconds)
    {
        DeliverEvents();
        // Only those there now: a peer that sends as fast as they are taken must not hold up the frame.
        var source = connection;
        for (var due = source?.Reports.Count ?? 0; due > 0 && connection == source && source!.Reports.TryDequeue(out var report); due--)
        {
            Take(source, report);
            DeliverEvents();
        }
        if (!IsConnected || HeartbeatInterval <= 0)
            return;
        sinceHeartbeat += realElapseSeconds;
        if (sinceHeartbeat < HeartbeatInterval)
            return;
        sinceHeartbeat = 0;
        MissHeartbeatCount = heardSinceHeartbeat ? 0 : MissHeartbeatCount + 1;
        heardSinceHeartbeat = false;
        if (MissHeartbeatCountLimit > 0 && MissHeartbeatCount >= MissHeartbeatCountLimit)
        {
            ReportError(ChannelError.Receive, $"The peer has answered none of the last {MissHeartbeatCount} heartbeats.");
            Close();
            DeliverEvents();
            return;
        }
        EngineLog.Guard(() => helper.SendHeartBeat(), this);
    }

    internal void Shutdown()
    {
        DropConnection();
        helper.Shutdown();
    }

    void Take(Connection source, Connection.Report report)
    {
        switch (report)
        {
            case Connection.Connected:
                (IsConnected, sinceHeartbeat, MissHeartbeatCount, heardSinceHeartbeat) = (true, 0, 0, true);
                events.Enqueue(ChannelConnectedEvent.Acquire().Fill(this, connectUserData));
                break;
            case Connection.Received(var packet, _) received:
                source.Take(received);
                heardSinceHeartbeat = true;
                Handle(packet);
                break;
            case Connection.Ended(var error, var message):
                if (error is { } code)
                    ReportError(code, message);
                if (IsConnected)
                    Close();
                else
                    DropConnection();
                break;
        }
    }

    void Handle(Packet packet)
    {
        if (handlers.TryGetValue(packet.Id, out var handler))
            EngineLog.Guard(() => handler.Handle(this, packet), this);
        else
            FrameworkLog.Warning($"Channel '{Name}' has no handler for packet {packet.Id}.");
        ReferencePool.Release(packet);
    }

    byte[]? Serialize(Packet packet)
    {
        var frame = new MemoryStream();
        try
        {
            if (helper.Serialize(packet, frame))
                return frame.ToArray();
            ReportError(ChannelError.Serialize, $"Packet {packet.Id} could not be serialised.");
        }
        catch (Exception exception)
        {
            ReportError(ChannelError.Serialize, exception.Message);
        }
        return null;
    }

    void DropConnection()
    {
        connection?.Close();
        (connection, connectUserData, IsConnected) = (null, null, false);
    }

    void ReportError(ChannelError code, string message) => events.Enqueue(ChannelErrorEvent.Acquire().Fill(this, code, message));

    // Only those that wait now: a handler that answers an error with another must not hold up the frame.
    void DeliverEvents()
    {
        for (var due = events.Count; due > 0; due--)
        {
            var e = events.Dequeue();
            FrameworkRegistry.Find<EventComponent>()?.Deliver(this, e, logsFailures: true);
        }
    }
}
