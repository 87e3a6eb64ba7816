namespace Halvrin.Tavrune.Client.Networking;

/// <summary>A decoded message.</summary>
public sealed record ServerPackage(Package packge, string method, object?[] param);

/// <summary>Has received packets decoded on a thread of their own, and delivers them on the main thread in order.</summary>
public sealed class BridgePackedHandler : IPacketHandler
{
    readonly int _id = CustomPacket.PacketId;
    readonly BlockQueue<Package> ServerRawPackages = new();
    readonly BlockQueue<ServerPackage> ServerPackages = new();
    readonly Thread _PacketHandleThread;
    bool _Started;

    public BridgePackedHandler()
    {
        GameEntry.Timer.AddRender(TimerComponent.EveryFrame, Update, true);

        // It never ends, so it must not keep the process alive.
        _PacketHandleThread = new Thread(ThreadHandler) { Name = "Packets", IsBackground = true };
    }

    public int Id => _id;

    public void TryStart()
    {
        if (_Started)
            return;
        _Started = true;
        _PacketHandleThread.Start();
    }

    public void Handle(object sender, Packet packet) => ServerRawPackages.Enqueue(((CustomPacket)packet).Package!);

    /// <summary>A delivery that throws loses its own message; the others follow in the next frame.</summary>
    public void Update()
    {
        while (ServerPackages.DequeueUnBlock() is var (package, method, parameters))
        {
            if (Net.HandleResponse(method, parameters))
                continue;
            var arguments = NetCSLuaConverter.CsObjArrToLua(parameters);
            GameEntry.Lua.AddReadMsgLength(package.getHeader().getLength() + PackageHeader.Size);
            GameEntry.Lua.CallLuaFunction(method + "_delegate", arguments);
        }
    }

    void ThreadHandler()
    {
        while (true)
            Decode(ServerRawPackages.Dequeue());
    }

    void Decode(Package package)
    {
        try
        {
            if (SNet.Instance.parsePackage(package) is ({ Length: > 0 } method, { } parameters))
                ServerPackages.EnqueueUnBlock(new ServerPackage(package, method, parameters));
        }
        catch (Exception failure)
        {
            ActionAsyncer.CallInMainThread(() => FrameworkLog.Error($"messageId:{package.getHeader().getMessagid()} 日志 {failure}"));
        }
    }
}
