using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Halvrin.Tavrune.Framework.Network;

/// <summary>
/// One socket's life, lived on pool threads. All that it has to tell goes through <see cref="Reports"/>, so what a
/// connection says after its channel has given it up reaches nobody.
/// </summary>
sealed class Connection(Socket socket, IChannelHelper helper, long maxUnreadBytes)
{
    /// <summary>A longer frame is taken for a damaged length, not allocated.</summary>
    const int MaxPacketLength = 64 << 20;

    /// <summary>What a frame's buffer starts at; it grows with what arrives, so that a length alone holds no memory.</summary>
    const int FirstBodyBuffer = 64 << 10;

    /// <summary>What a received frame costs to hold besides its own bytes: its packet, stream and report.</summary>
    const int HoldingCost = 256;

    static readonly TimeSpan FlushTime = TimeSpan.FromSeconds(2);

    readonly Channel<byte[]> outgoing = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    readonly CancellationTokenSource closing = new();

    // Released when the channel has taken frames; the reading waits on it while too much lies untaken.
    readonly SemaphoreSlim taken = new(0, 1);
    long unreadBytes;

    public abstract record Report;

    public sealed record Connected : Report;

    /// <param name="Cost">What holding it costs, given back through <see cref="Take"/>.</param>
    public sealed record Received(Packet Packet, int Cost) : Report;

    /// <summary>Without an error, the peer closed the connection between two frames.</summary>
    public sealed record Ended(ChannelError? Error = null, string Message = "") : Report;

    public ConcurrentQueue<Report> Reports { get; } = [];

    public void Open(IPEndPoint peer) => Task.Run(() => RunAsync(peer));

    /// <summary>Says that the channel has the frame, so that its bytes no longer count against the bound.</summary>
    public void Take(Received report)
    {
        if (Interlocked.Add(ref unreadBytes, -report.Cost) <= maxUnreadBytes && taken.CurrentCount == 0)
        {
            try
            {
                taken.Release();
            }
            catch (SemaphoreFullException)
            {
                // The reading has been told already.
            }
        }
    }

    public void Send(byte[] frame) => outgoing.Writer.TryWrite(frame);

    /// <summary>Frames that were sent just before still get a moment to leave.</summary>
    public void Close()
    {
        outgoing.Writer.TryComplete();
        closing.CancelAfter(socket.Connected ? FlushTime : TimeSpan.Zero);
    }

    async Task RunAsync(IPEndPoint peer)
    {
        var step = ChannelError.Connect;
        try
        {
            await socket.ConnectAsync(peer, closing.Token);
            using var stream = new NetworkStream(socket);
            Reports.Enqueue(new Connected());
            _ = Task.Run(() => ReceiveAsync(stream));
            step = ChannelError.Send;
            await foreach (var frame in outgoing.Reader.ReadAllAsync(closing.Token))
                await stream.WriteAsync(frame, closing.Token);
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception exception)
        {
            Reports.Enqueue(new Ended(step, exception.Message));
        }
        finally
        {
            socket.Dispose();
        }
    }

    async Task ReceiveAsync(NetworkStream stream)
    {
        var step = ChannelError.Receive;
        try
        {
            var head = new byte[helper.PacketHeaderLength];
            while (await stream.ReadAsync(head) is var received and > 0)
            {
                await stream.ReadExactlyAsync(head.AsMemory(received));
                step = ChannelError.DeserializeHeader;
                var header = ReadHeader(head);

                step = ChannelError.Receive;
                var body = await ReadBodyAsync(stream, header.PacketLength);
                step = ChannelError.DeserializePacket;
                var source = new MemoryStream(body, 0, body.Length, writable: false, publiclyVisible: true);
                var cost = body.Length + HoldingCost;
                Reports.Enqueue(new Received(helper.DeserializePacket(header, source), cost));
                step = ChannelError.Receive;

                // The peer is held back by the socket rather than the frames by memory, when the game takes them slowly.
                Interlocked.Add(ref unreadBytes, cost);
                while (Interlocked.Read(ref unreadBytes) > maxUnreadBytes)
                    await taken.WaitAsync(closing.Token);
            }
            Reports.Enqueue(new Ended());
        }
        catch (Exception exception)
        {
            Reports.Enqueue(new Ended(step, exception.Message));
        }
    }

    /// <exception cref="EndOfStreamException">The peer closed the connection inside the frame.</exception>
    static async Task<byte[]> ReadBodyAsync(NetworkStream stream, int length)
    {
        var body = new byte[Math.Min(length, FirstBodyBuffer)];
        for (var filled = 0; filled < length;)
        {
            if (filled == body.Length)
                Array.Resize(ref body, (int)Math.Min(length, 2L * body.Length));
            var received = await stream.ReadAsync(body.AsMemory(filled));
            filled += received > 0 ? received : throw new EndOfStreamException("The connection ended inside a frame.");
        }
        return body;
    }

    IPacketHeader ReadHeader(byte[] bytes)
    {
        var header = helper.DeserializePacketHeader(new MemoryStream(bytes));
        return header.PacketLength is >= 0 and <= MaxPacketLength
            ? header
            : throw new InvalidDataException($"A packet cannot be {header.PacketLength} bytes long.");
    }
}
