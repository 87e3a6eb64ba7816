/*
 * Turns packages into TCP frames and back for the channels that Net creates, which share the one
 * stateless instance; an incoming frame is read in two steps, first its length word and then the
 * body that DeserializePacket hands to CustomPacket.
 */
namespace Halvrin.Tavrune.Client.Networking;

/// <param name="PacketLength">How many bytes follow the length word.</param>
public sealed record PacketHeader(int PacketLength) : IPacketHeader;

/// <summary>The game's framing: each frame starts with its own total length.</summary>
public sealed class DefaultNetworkChannelHelper : IChannelHelper
{
    public static DefaultNetworkChannelHelper Instance { get; } = new();

    public int PacketHeaderLength => sizeof(int);

    public void Initialize(TcpChannel channel)
    {
    }

    public void Shutdown()
    {
    }

    public bool SendHeartBeat()
    {
        GameEntry.Lua.SendHeartBeat();
        return true;
    }

    public bool Serialize(Packet packet, Stream destination)
    {
        // Needs a CustomPacket whose Init has run: any other packet fails the cast, and after
        // Clear there is no package to write.
        destination.Write(((CustomPacket)packet).Package!.getAllByte());
        return true;
    }

    public IPacketHeader DeserializePacketHeader(Stream source)
    {
        var lengthWord = new byte[PacketHeaderLength];
        source.ReadExactly(lengthWord);
        return new PacketHeader(PackageHeader.ReadBodyLength(lengthWord));
    }

    public Packet DeserializePacket(IPacketHeader header, Stream source) => ReferencePool.Acquire<CustomPacket>().Init(source);
}
