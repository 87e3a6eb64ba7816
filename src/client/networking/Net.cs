using System.Net;

namespace Halvrin.Tavrune.Client.Networking;

/// <summary>The scripts' TCP channels: routes messages by id, numbers them, and keeps the last few for sending again.</summary>
public static class Net
{
    const int KeptMessages = 10;
    const float HeartbeatSeconds = 15;

    /// <summary>A server that answers two heartbeats in a row with nothing at all has hung: the connection counts as lost.</summary>
    const int MissedHeartbeats = 2;

    static readonly SortedDictionary<Section, string> _MsgIdChannelNameMap = [];
    static readonly BridgePackedHandler packedHandler = new();
    static readonly Dictionary<string, int> msgOrder = [];
    static readonly Dictionary<string, Queue<Package>> _SendMsgCaches = [];

    static Net()
    {
        GameEntry.Event.Subscribe<ChannelConnectedEvent>(OnConnected);
        GameEntry.Event.Subscribe<ChannelClosedEvent>(OnClosed);
        GameEntry.Event.Subscribe<ChannelErrorEvent>(OnError);
    }

    public static void InitSnet(string methodNames, string methodTypes, string podSerialIds, string podTypes) =>
        SNet.Instance.init(MessageSchema.Parse(methodNames, methodTypes, podSerialIds, podTypes));

    /// <summary>A range that starts inside a registered one takes that one over, bounds and all.</summary>
    /// <exception cref="ArgumentException">The channel is registered already.</exception>
    public static void SetChannelMessageID(string channelName, int minId, int maxId)
    {
        _MsgIdChannelNameMap[new Section(minId, maxId)] = channelName;
        msgOrder.Add(channelName, 0);
        _SendMsgCaches.Add(channelName, []);
    }

    public static void CreateNetworkChannel(string channelName, int minId, int maxId)
    {
        SetChannelMessageID(channelName, minId, maxId);
        if (GameEntry.Network.HasChannel(channelName))
            return;
        var channel = GameEntry.Network.CreateChannel(channelName, DefaultNetworkChannelHelper.Instance);
        channel.HeartbeatInterval = HeartbeatSeconds;
        channel.MissHeartbeatCountLimit = MissedHeartbeats;
        channel.AddHandler(packedHandler);
    }

    public static void ConnectToChannel(string channelName, string? host, int port) => Connect(Channel(channelName), host, port, null);

    public static void Connect(TcpChannel channel, string? host, int port, object? userData)
    {
        if (string.IsNullOrEmpty(host))
        {
            FrameworkLog.Error("host string is invalid.");
            return;
        }

        var address = IPAddress.TryParse(host, out _) ? Ipv6Util.GetIPAddress(host) : Resolve(host, port);
        FrameworkLog.Info($"start connect:addressList{address}:{port}");
        channel.Connect(address, port, userData);
    }

    public static bool TryCloseChannel(string channelName)
    {
        var channel = Channel(channelName);
        var wasAvailable = channel.IsAvailable;
        channel.Close();
        return wasAvailable;
    }

    public static void Clear(string channelName)
    {
        _SendMsgCaches[channelName].Clear();
        Channel(channelName).Close();
    }

    public static void ClearAll()
    {
        foreach (var channel in GameEntry.Network.GetAllChannels())
            Clear(channel.Name);
    }

    public static void ResetMsgOrder(string channelName) => msgOrder[channelName] = 0;

    public static bool Send(int msgId, object?[]? args)
    {
        try
        {
            return SendPack(SNet.Instance.getPackage(msgId, args));
        }
        catch (Exception failure)
        {
            FrameworkLog.Error(failure.ToString());
            return false;
        }
    }

    /// <summary>While the channel is down this answers false, but the package is numbered and kept all the same.</summary>
    public static bool SendPack(Package package)
    {
        if (!_MsgIdChannelNameMap.TryGetValue(new Section(package.getHeader().getMessagid()), out var channelName))
            return false;

        package.getHeader().setOrder(++msgOrder[channelName]);
        var kept = _SendMsgCaches[channelName];
        kept.Enqueue(package);
        if (kept.Count > KeptMessages)
            kept.Dequeue();

        if (Channel(channelName) is not { IsAvailable: true, IsConnected: true } channel)
            return false;
        channel.Send(new CustomPacket().Init(package));
        return true;
    }

    /// <summary>Sends again, under new numbers, the kept packages that come after the last one that the server has.</summary>
    public static void SendAllFailMsgs(string channelName, int lastMsgOrder)
    {
        var kept = _SendMsgCaches[channelName];
        var missing = kept.Where(package => package.getHeader().getOrder() > lastMsgOrder).ToList();
        kept.Clear();
        foreach (var package in missing)
            SendPack(package);
    }

    /// <summary>
    /// Forgets the kept packages instead of sending them again, as after an outage too long for a request to be played
    /// late, but for those of one message id, which are sent again under new numbers: what a peer waits for, such as its
    /// share of a fight, is no request that comes late. Returns how many of the forgotten packages that the server lacks
    /// carry none of the uncounted message ids.
    /// </summary>
    public static int ForgetFailMsgs(string channelName, int lastMsgOrder, int sentAgainId, params int[] uncountedIds)
    {
        var kept = _SendMsgCaches[channelName];
        var missing = kept.Where(package => package.getHeader().getOrder() > lastMsgOrder).ToList();
        kept.Clear();
        var forgotten = 0;
        foreach (var package in missing)
        {
            var id = package.getHeader().getMessagid();
            if (id == sentAgainId)
                SendPack(package);
            else if (!uncountedIds.Contains(id))
                forgotten++;
        }
        return forgotten;
    }

    /// <summary>Takes the messages that are for the rules' adapters and not for the scripts.</summary>
    public static bool HandleResponse(string functionName, object?[] paramList)
    {
        if (functionName == MazeLogicAdapter.ResponseMessage)
            MazeLogicAdapter.Instance.NetReciveCommand(paramList[0]?.ToString());
        else if (functionName == BattleLogicAdapter.ResponseMessage)
            BattleLogicAdapter.Instance.NetReciveCommand(paramList[0]?.ToString());
        else
            return false;
        return true;
    }

    static TcpChannel Channel(string name) =>
        GameEntry.Network.GetChannel(name) ?? throw new KeyNotFoundException($"There is no channel '{name}'.");

    static IPAddress? Resolve(string host, int port)
    {
        var addresses = Dns.GetHostAddresses(host);
        foreach (var address in addresses)
            FrameworkLog.Info($"addressList{address}:{port}");
        return addresses.FirstOrDefault();
    }

    // What the scripts send while they handle the event still continues the old numbering.
    static void OnConnected(ChannelConnectedEvent e)
    {
        packedHandler.TryStart();
        GameEntry.Lua.DispatchEventToLua("NetworkConnected", e.Channel.Name);
        ResetMsgOrder(e.Channel.Name);
    }

    static void OnClosed(ChannelClosedEvent e)
    {
        FrameworkLog.Warning($"{e.Channel.Name} network channel : Connection closed");
        GameEntry.Lua.DispatchEventToLua("NetworkClosed", e.Channel.Name);
    }

    static void OnError(ChannelErrorEvent e)
    {
        FrameworkLog.Warning($"{e.Channel.Name} network channel : Server Network Error, msg = {e.ErrorMessage}");
        GameEntry.Lua.DispatchEventToLua("NetworkError", e.Channel.Name, (int)e.ErrorCode, e.ErrorMessage);
    }

    /// <summary>A range of message ids, which compares equal to any range that it starts in.</summary>
    readonly record struct Section(int minId, int maxId) : IComparable<Section>
    {
        public Section(int id) : this(id, id)
        {
        }

        public int CompareTo(Section other) => other.maxId < minId ? 1 : minId < other.minId ? -1 : 0;
    }
}
