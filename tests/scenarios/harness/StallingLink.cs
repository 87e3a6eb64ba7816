using System.Net;
using System.Net.Sockets;

namespace Halvrin.Tavrune.Scenarios.Tests.Harness;

/// <summary>
/// A link on loopback between the client and a server, which can stall as a failing network does: while stalled, what
/// either side sends is swallowed and the connections stay open, so that the client learns of it only by its unanswered
/// heartbeats. Connections made while it stalls go nowhere; those made after it pass again.
/// </summary>
public sealed class StallingLink : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly IPEndPoint server;
    readonly CancellationTokenSource stop = new();
    volatile bool isStalled;

    public StallingLink(IPEndPoint server)
    {
        this.server = server;
        listener.Start();
        _ = Task.Run(AcceptAll);
    }

    /// <summary>"host:port", as the client's build settings name the game server.</summary>
    public string Address => $"127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    public bool IsStalled
    {
        get => isStalled;
        set => isStalled = value;
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    async Task AcceptAll()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception failure) when (failure is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        using var _ = client;
        var madeWhileStalled = isStalled;
        using var upstream = new TcpClient();
        try
        {
            if (!madeWhileStalled)
                await upstream.ConnectAsync(server, stop.Token);
            var down = madeWhileStalled ? Swallow(client.GetStream()) : Pump(client.GetStream(), upstream.GetStream());
            var up = madeWhileStalled ? Task.Delay(Timeout.Infinite, stop.Token) : Pump(upstream.GetStream(), client.GetStream());
            await Task.WhenAny(down, up);
        }
        catch (Exception failure) when (failure is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
        }
    }

    /// <summary>Copies until either side closes; while stalled, the bytes are read and dropped.</summary>
    async Task Pump(NetworkStream from, NetworkStream to)
    {
        var buffer = new byte[16 * 1024];
        for (int read; (read = await from.ReadAsync(buffer, stop.Token)) > 0;)
        {
            if (!isStalled)
                await to.WriteAsync(buffer.AsMemory(0, read), stop.Token);
        }
    }

    async Task Swallow(NetworkStream from)
    {
        var buffer = new byte[16 * 1024];
        while (await from.ReadAsync(buffer, stop.Token) > 0)
        {
        }
    }
}
