namespace Halvrin.Tavrune.Framework.Network;

/// <summary>A game's framing. The two deserialisers run on the receiving thread, all else on the main thread.</summary>
public interface IChannelHelper
{
    int PacketHeaderLength { get; }

    void Initialize(TcpChannel channel);

    void Shutdown();

    bool SendHeartBeat();

    /// <summary>Writes the whole frame, header included.</summary>
    bool Serialize(Packet packet, Stream destination);

    IPacketHeader DeserializePacketHeader(Stream source);

    Packet DeserializePacket(IPacketHeader header, Stream source);
}
