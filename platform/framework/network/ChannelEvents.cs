namespace Halvrin.Tavrune.Framework.Network;

/// <summary>The scripts know these by number.</summary>
public enum ChannelError
{
    Unknown = 0,
    AddressFamily = 1,
    Socket = 2,
    Serialize = 3,
    DeserializeHeader = 4,
    DeserializePacket = 5,
    Connect = 6,
    Send = 7,
    Receive = 8,
}

/// <summary>News of a channel, delivered during the network's tick and in order with its packets.</summary>
public abstract class ChannelEvent<TSelf> : GameEvent<TSelf> where TSelf : ChannelEvent<TSelf>, new()
{
    public TcpChannel Channel { get; private set; } = null!;

    internal TSelf Fill(TcpChannel channel)
    {
        Channel = channel;
        return (TSelf)this;
    }
}

public sealed class ChannelConnectedEvent : ChannelEvent<ChannelConnectedEvent>
{
    public object? UserData { get; private set; }

    internal ChannelConnectedEvent Fill(TcpChannel channel, object? userData)
    {
        UserData = userData;
        return Fill(channel);
    }
}

public sealed class ChannelClosedEvent : ChannelEvent<ChannelClosedEvent>;

public sealed class ChannelErrorEvent : ChannelEvent<ChannelErrorEvent>
{
    public ChannelError ErrorCode { get; private set; }

    public string ErrorMessage { get; private set; } = "";

    internal ChannelErrorEvent Fill(TcpChannel channel, ChannelError errorCode, string errorMessage)
    {
        (ErrorCode, ErrorMessage) = (errorCode, errorMessage);
        return Fill(channel);
    }
}
