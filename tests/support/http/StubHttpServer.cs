using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Halvrin.Tavrune.Support.Http;

/// <summary>
/// What a stub answers. Without a body it sends its header and then stalls; with a gap it sends the body a byte at a time,
/// the gap apart.
/// </summary>
public sealed record Answer(int Status, byte[]? Body, TimeSpan Gap = default)
{
    public static readonly Answer NotFound = new(404, []);
    public static readonly Answer Stall = new(200, null);

    public static Answer Text(string body, int status = 200) => new(status, Encoding.UTF8.GetBytes(body));
}

/// <summary>A loopback HTTP server that answers as it is told, however wrong, and records what it was asked.</summary>
public sealed class StubHttpServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly Func<string, Answer> answer;

    /// <param name="answer">Receives the path with its query.</param>
    public StubHttpServer(Func<string, Answer> answer)
    {
        this.answer = answer;
        listener.Start();
        _ = Task.Run(AcceptAll);
    }

    public string Address => $"http://{listener.LocalEndpoint}";

    /// <summary>The target of each request, followed by its body if it has one.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    async Task AcceptAll()
    {
        while (true)
            _ = Serve(await listener.AcceptTcpClientAsync(stop.Token));
    }

    async Task Serve(TcpClient accepted)
    {
        const string LengthHeader = "Content-Length: ";

        using var client = accepted;
        var stream = client.GetStream();
        var reader = new StreamReader(stream);
        var target = (await reader.ReadLineAsync())!.Split(' ')[1];
        var body = Array.Empty<char>();
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
            body = header.StartsWith(LengthHeader) ? new char[int.Parse(header[LengthHeader.Length..])] : body;
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        Requests.Enqueue($"{target} {new string(body)}".TrimEnd());

        var (status, bytes, gap) = answer(target);
        var head = $"HTTP/1.1 {status} Stub\r\nConnection: close\r\n{LengthHeader}{bytes?.Length ?? 1}\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        if (bytes is null)
            await Task.Delay(Timeout.Infinite, stop.Token);
        else if (gap <= TimeSpan.Zero)
            await stream.WriteAsync(bytes);
        else
        {
            for (var i = 0; i < bytes.Length; i++)
            {
                await stream.WriteAsync(bytes.AsMemory(i, 1), stop.Token);
                await Task.Delay(gap, stop.Token);
            }
        }
    }
}
