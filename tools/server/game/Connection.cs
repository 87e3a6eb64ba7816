using System.Buffers;
using System.Diagnostics;
using System.IO.Pipelines;
using System.Runtime.CompilerServices;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections;

namespace Halvrin.Tavrune.Server.Game;

/// <summary>One client's socket, as whole frames.</summary>
/// <param name="unsentInAll">What waits to be read on all connections, each frame counted with what holding it costs.</param>
sealed class Connection(ConnectionContext context, ServerOptions options, StrongBox<long> unsentInAll)
{
    /// <summary>What a frame's buffer starts at; it grows with what arrives, so that a length alone holds no memory.</summary>
    const int FirstBodyBuffer = 4 << 10;

    /// <summary>
    /// What a waiting frame costs to hold besides its own bytes: its array and its place in the queue. Uncounted, short
    /// answers took four times the bound: a peer that never read held 256 MB for 64 MB of heartbeats.
    /// </summary>
    const int HoldingCost = 128;

    /// <summary>How long a peer has to take its last frame; one that reads nothing would otherwise keep its connection.</summary>
    static readonly TimeSpan LastFrameTime = TimeSpan.FromSeconds(10);

    readonly Channel<byte[]> outgoing = Channel.CreateUnbounded<byte[]>();
    readonly Lock counting = new();
    long unsentBytes;
    // Once the connection has ended, what it is sent is lost and counts for nothing.
    bool hasEnded;
    volatile bool isEnding;
    readonly CancellationTokenSource lastFrameTime = new();

    public Player? Player { get; set; }

    /// <summary>The order in which the server took the connection in.</summary>
    public long Number { get; set; }

    long lastHeard = Stopwatch.GetTimestamp();

    /// <summary>Since the last whole frame came, or since the connection opened: bytes dripped into a frame count for nothing.</summary>
    public TimeSpan Silence => Stopwatch.GetElapsedTime(Volatile.Read(ref lastHeard));

    /// <summary>
    /// Never waits; once the connection has ended, the frame is lost. A peer that has left more than
    /// <see cref="ServerOptions.MaxUnsentBytes"/> unread is closed, and so is one that holds more than its share while all
    /// together hold more than <see cref="ServerOptions.MaxUnsentBytesInAll"/>.
    /// </summary>
    public void Send(byte[] frame)
    {
        var cost = frame.Length + HoldingCost;
        long left;
        lock (counting)
        {
            if (hasEnded)
                return;
            Count(cost);
            left = unsentBytes - cost;
            var isTooMuch = unsentBytes > options.MaxUnsentBytes
                || (Volatile.Read(ref unsentInAll.Value) > options.MaxUnsentBytesInAll && unsentBytes > FairShare);
            if (!isTooMuch && outgoing.Writer.TryWrite(frame))
                return;
            Count(-cost);
            if (!isTooMuch || !outgoing.Writer.TryComplete())
                return;
        }
        options.ReportError($"A connection was closed: it left {left} bytes of answers unread.");
        Abort();
    }

    long FairShare => options.MaxUnsentBytesInAll / options.MaxConnections;

    void Count(long cost)
    {
        unsentBytes += cost;
        Interlocked.Add(ref unsentInAll.Value, cost);
    }

    /// <summary>Sends a last frame, and then closes the connection once it is out.</summary>
    public void SendLast(byte[] frame)
    {
        Send(frame);
        isEnding = true;
        outgoing.Writer.TryComplete();
        lastFrameTime.CancelAfter(LastFrameTime);
    }

    public void Abort() => context.Abort();

    /// <summary>Runs until the connection ends, or until its time to log in is up.</summary>
    /// <exception cref="Wire.Values.WireException">The peer sent a length that no frame may have.</exception>
    public async Task RunAsync(Action<Package> onPackage)
    {
        var sending = SendAllAsync(context.Transport.Output);
        using var cutWhenLate = lastFrameTime.Token.Register(Abort);
        using var loginTime = new CancellationTokenSource(options.LoginTime);
        using var closeUnlessLoggedIn = loginTime.Token.Register(() =>
        {
            if (Player is null)
            {
                options.ReportError($"A connection was closed: it did not log in within {options.LoginTime.TotalSeconds} s.");
                Abort();
            }
        });
        try
        {
            await ReceiveAllAsync(context.Transport.Input, onPackage);
        }
        catch (Exception ended) when (ended is IOException or OperationCanceledException)
        {
            // However the peer went, it is gone.
        }
        finally
        {
            outgoing.Writer.TryComplete();
            try
            {
                await sending;
            }
            finally
            {
                // What was never sent no longer waits.
                lock (counting)
                {
                    Count(-unsentBytes);
                    hasEnded = true;
                }
            }
        }
    }

    async Task ReceiveAllAsync(PipeReader input, Action<Package> onPackage)
    {
        while (true)
        {
            var bodyLength = PackageHeader.ReadBodyLength(await ReadAsync(input, sizeof(int)));
            if (Player is null && bodyLength > options.MaxFrameBeforeLogin)
                throw new Wire.Values.WireException($"A frame before the login cannot be {bodyLength + sizeof(int)} bytes long.");
            var body = await ReadAsync(input, bodyLength);
            Volatile.Write(ref lastHeard, Stopwatch.GetTimestamp());
            onPackage(Package.FromBody(body));
        }
    }

    /// <exception cref="EndOfStreamException">The connection ended first.</exception>
    static async Task<byte[]> ReadAsync(PipeReader input, int length)
    {
        var bytes = new byte[Math.Min(length, FirstBodyBuffer)];
        for (var filled = 0; filled < length;)
        {
            var read = await input.ReadAsync();
            var taken = read.Buffer.Slice(0, Math.Min(read.Buffer.Length, length - filled));
            if (filled + taken.Length > bytes.Length)
                Array.Resize(ref bytes, (int)Math.Min(length, Math.Max(2L * bytes.Length, filled + taken.Length)));
            taken.CopyTo(bytes.AsSpan(filled));
            filled += (int)taken.Length;
            input.AdvanceTo(taken.End);
            if (filled < length && read.IsCompleted)
                throw new EndOfStreamException("The connection ended inside a frame.");
        }
        return bytes;
    }

    async Task SendAllAsync(PipeWriter output)
    {
        await foreach (var frame in outgoing.Reader.ReadAllAsync())
        {
            await output.WriteAsync(frame);
            lock (counting)
                Count(-(frame.Length + HoldingCost));
        }
        // Completing the output lets what was written go out before the socket closes, which an abort would not.
        if (isEnding)
            await output.CompleteAsync();
    }
}
