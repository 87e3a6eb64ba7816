using System.Net;
using System.Net.Sockets;
using Halvrin.Tavrune.Wire;
using Halvrin.Tavrune.Wire.Schema;

namespace Halvrin.Tavrune.Support.Wire;

/// <summary>A client of the server's game port that speaks in raw frames.</summary>
public sealed class WirePeer : IDisposable
{
    /// <summary>Only ends a real hang: on a machine under heavy load an answer can take many seconds.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly Socket socket = new(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true, ReceiveTimeout = (int)Patience.TotalMilliseconds };
    readonly SNet codec;

    public WirePeer(IPEndPoint server, SNet codec)
    {
        this.codec = codec;
        socket.Connect(server);
    }

    public void Send(byte[] bytes) => socket.Send(bytes);

    public void Send(int id, params object?[] arguments) => Send(codec.getPackage(id, arguments).getAllByte());

    /// <summary>The method and parameters of the next message; null once the server has closed the connection.</summary>
    public (string? Method, object?[]? Parameters)? Receive()
    {
        var lengthWord = new byte[sizeof(int)];
        if (!ReadAll(lengthWord))
            return null;
        var body = new byte[PackageHeader.ReadBodyLength(lengthWord)];
        return ReadAll(body) ? codec.parsePackage(Package.FromBody(body)) : null;
    }

    /// <summary>Reads messages until one of that method comes.</summary>
    public object?[]? Await(string method)
    {
        while (Receive() is var (name, parameters))
        {
            if (name == method)
                return parameters;
        }
        return null;
    }

    /// <summary>Whether the server closes the connection within the patience of a loaded machine.</summary>
    public bool IsClosedByServer()
    {
        var buffer = new byte[4096];
        try
        {
            while (socket.Receive(buffer) > 0)
            {
            }
            return true;
        }
        catch (SocketException failure)
        {
            return failure.SocketErrorCode is SocketError.ConnectionReset;
        }
    }

    public void Dispose() => socket.Dispose();

    bool ReadAll(byte[] bytes)
    {
        try
        {
            for (var filled = 0; filled < bytes.Length;)
            {
                var read = socket.Receive(bytes, filled, bytes.Length - filled, SocketFlags.None);
                if (read == 0)
                    return false;
                filled += read;
            }
            return true;
        }
        catch (SocketException failure) when (failure.SocketErrorCode is SocketError.ConnectionReset)
        {
            return false;
        }
    }
}
