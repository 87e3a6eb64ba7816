using System.IO.Pipelines;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections;

namespace Halvrin.Tavrune.Server.Game;

/// <summary>One client's socket, as whole frames.</summary>
sealed class Connection(ConnectionContext context)
{
    readonly Channel<byte[]> outgoing = Channel.CreateUnbounded<byte[]>();

    public Player? Player { get; set; }

    /// <summary>Never waits; once the connection has ended, the frame is lost.</summary>
    public void Send(byte[] frame) => outgoing.Writer.TryWrite(frame);

    public void Abort() => context.Abort();

    /// <summary>Runs until the connection ends.</summary>
    public async Task RunAsync(Action<Package> onPackage)
    {
        var sending = SendAllAsync(context.Transport.Output);
        try
        {
            await ReceiveAllAsync(context.Transport.Input.AsStream(), onPackage);
        }
        catch (Exception ended) when (ended is IOException or OperationCanceledException)
        {
            // However the peer went, it is gone.
        }
        finally
        {
            outgoing.Writer.Complete();
            await sending;
        }
    }

    static async Task ReceiveAllAsync(Stream input, Action<Package> onPackage)
    {
        var lengthWord = new byte[sizeof(int)];
        while (true)
        {
            await input.ReadExactlyAsync(lengthWord);
            var body = new byte[PackageHeader.ReadBodyLength(lengthWord)];
            await input.ReadExactlyAsync(body);
            onPackage(Package.FromBody(body));
        }
    }

    async Task SendAllAsync(PipeWriter output)
    {
        await foreach (var frame in outgoing.Reader.ReadAllAsync())
            await output.WriteAsync(frame);
    }
}
