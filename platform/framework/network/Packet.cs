namespace Halvrin.Tavrune.Framework.Network;

/// <summary>One message on a channel. It goes to the reference pool once it is sent or handled.</summary>
public abstract class Packet : IPooled
{
    /// <summary>Chooses the handler.</summary>
    public abstract int Id { get; }

    public abstract void Clear();
}

/// <summary>The fixed-length start of a frame.</summary>
public interface IPacketHeader
{
    /// <summary>The number of bytes that follow the header.</summary>
    int PacketLength { get; }
}

/// <summary>Takes, on the main thread, the received packets of one id.</summary>
public interface IPacketHandler
{
    int Id { get; }

    void Handle(object sender, Packet packet);
}
