using System.Net;
using System.Text;

namespace Halvrin.Tavrune.Engine.Http;

public enum WebResult { InProgress, Success, ConnectionError, ProtocolError }

/// <summary>An HTTP request, or the reading of a "file:///" address. Set it up, then <see cref="Send"/> it once.</summary>
public sealed class WebCall(string address, string method = "GET") : Request, IDisposable
{
    const int BufferSize = 1 << 16;

    /// <summary>What an answer may hold unless the caller knows better: the longest list that the client reads.</summary>
    public const long DefaultMaxBytes = 64 << 20;

    static readonly HttpClient Direct = CreateClient(useProxy: false), Proxied = CreateClient(useProxy: true);

    readonly CancellationTokenSource cancellation = new();
    long received, expected;
    bool isSent, isAborted;

    public string Address => address;
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);
    public byte[]? Body { get; set; }

    /// <summary>For the whole exchange; 0 waits for ever.</summary>
    public float TimeoutSeconds { get; set; }

    /// <summary>
    /// When set, a successful answer goes to this file, whose folders are made, and not to <see cref="Bytes"/>.
    /// </summary>
    public string? DownloadPath { get; set; }

    /// <summary>
    /// The most that the answer may hold once decompressed, in memory or in the file; a longer one ends the call with a
    /// protocol error as soon as it is past the bound.
    /// </summary>
    public long MaxBytes { get; set; } = DefaultMaxBytes;

    public WebResult Result { get; private set; }

    /// <summary>The HTTP status; 0 when there was no answer.</summary>
    public int ResponseCode { get; private set; }

    /// <summary>The whole answer arrived, with the code 200 and no other.</summary>
    public bool IsOk => Result == WebResult.Success && ResponseCode == (int)HttpStatusCode.OK;

    public Dictionary<string, string> ResponseHeaders { get; } = new(StringComparer.OrdinalIgnoreCase);
    public byte[] Bytes { get; private set; } = [];
    public string Text => new TextAsset(Bytes).Text;
    public long ReceivedBytes => Volatile.Read(ref received);
    public override float Progress => IsDone ? 1 : expected > 0 ? Scalar.Clamp01(ReceivedBytes / (float)expected) : 0;

    public static WebCall Post(string address, string body, string contentType) =>
        new(address, "POST") { Body = Encoding.UTF8.GetBytes(body), Headers = { ["Content-Type"] = contentType } };

    public static WebCall PostForm(string address, IEnumerable<KeyValuePair<string, string>> fields) => Post(
        address,
        string.Join('&', fields.Select(field => $"{Uri.EscapeDataString(field.Key)}={Uri.EscapeDataString(field.Value)}")),
        "application/x-www-form-urlencoded");

    public WebCall Send()
    {
        if (isSent)
            throw new InvalidOperationException($"The request to {address} has been sent already.");
        isSent = true;
        if (TimeoutSeconds > 0)
            cancellation.CancelAfter(TimeSpan.FromSeconds(TimeoutSeconds));
        var host = Host.Current;
        Task.Run(async () =>
        {
            var (result, error) = await Exchange();
            Frame.Post(() =>
            {
                Result = result;
                if (Host.Current == host)
                    Finish(error);
            });
        });
        return this;
    }

    /// <summary>Ends a request under way with a connection error.</summary>
    public void Abort()
    {
        isAborted = true;
        cancellation.Cancel();
    }

    public void Dispose() => Abort();

    static HttpClient CreateClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, AutomaticDecompression = DecompressionMethods.All })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    async Task<(WebResult, string?)> Exchange()
    {
        try
        {
            var error = address.StartsWith("file://", StringComparison.OrdinalIgnoreCase)
                ? await ReadFile()
                : await Fetch(new(address));
            return (error is null ? WebResult.Success : WebResult.ProtocolError, error);
        }
        catch (TooLongException tooLong)
        {
            return (WebResult.ProtocolError, tooLong.Message);
        }
        catch (Exception exception)
        {
            var isCancelled = exception is OperationCanceledException;
            return (WebResult.ConnectionError,
                !isCancelled ? exception.Message : isAborted ? "Request aborted" : "Request timeout");
        }
    }

    async Task<string?> ReadFile()
    {
        // Callers put a plain path behind the scheme, with any number of slashes and often without escaping it.
        var path = (OperatingSystem.IsWindows() ? "" : "/") + address["file://".Length..].TrimStart('/');
        path = File.Exists(path) ? path : Uri.UnescapeDataString(path);
        ResponseCode = (int)(File.Exists(path) ? HttpStatusCode.OK : HttpStatusCode.NotFound);
        if (ResponseCode != (int)HttpStatusCode.OK)
            return $"File not found: {path}";
        await using var file = File.OpenRead(path);
        await Receive(file, file.Length, DownloadPath);
        return null;
    }

    async Task<string?> Fetch(Uri uri)
    {
        using var request =
            new HttpRequestMessage(new(method), uri) { Content = Body is null ? null : new ByteArrayContent(Body) };
        foreach (var (name, value) in Headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header '{name}' holds a line break.");
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        var client = uri.IsLoopback ? Direct : Proxied;
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation.Token);
        ResponseCode = (int)response.StatusCode;
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
            ResponseHeaders[name] = string.Join(", ", values);
        await using var body = await response.Content.ReadAsStreamAsync(cancellation.Token);
        await Receive(body, response.Content.Headers.ContentLength ?? 0, response.IsSuccessStatusCode ? DownloadPath : null);
        return response.IsSuccessStatusCode ? null : $"HTTP/{response.Version} {ResponseCode} {response.ReasonPhrase}";
    }

    async Task Receive(Stream body, long length, string? path)
    {
        expected = length;
        if (path is not null)
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        await using Stream store = path is null ? new MemoryStream() : File.Create(path);
        var buffer = new byte[BufferSize];
        while (await body.ReadAsync(buffer, cancellation.Token) is > 0 and var count)
        {
            if (ReceivedBytes + count > MaxBytes)
                throw new TooLongException($"The answer from {address} is longer than {MaxBytes} bytes.");
            store.Write(buffer, 0, count);
            Interlocked.Add(ref received, count);
        }
        Bytes = (store as MemoryStream)?.ToArray() ?? [];
    }

    sealed class TooLongException(string message) : Exception(message);
}
