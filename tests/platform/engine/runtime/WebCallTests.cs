/*
 * Checks how a WebCall ends: with an answer, an error status, a broken connection, a timeout, a
 * local file or too long a body. The tests play the server themselves, on a loopback listener
 * whose port 0 lets the system pick a free one. Send starts the call in the background, and the
 * test then steps the host until IsDone turns true, after which the results are read.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Halvrin.Tavrune.Engine.Http;

namespace Halvrin.Tavrune.Engine.Tests.Runtime;

public sealed class WebCallTests : EngineTest
{
    /// <summary>
    /// The third answer promises 9 bytes and delivers 3: the status has arrived and is kept, but
    /// the partial text is not. With no answer at all the code stays 0.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nhi", WebResult.Success, 200, "hi")]
    [InlineData("HTTP/1.1 404 Not Found\r\nContent-Length: 2\r\n\r\nno", WebResult.ProtocolError, 404, "no")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 9\r\n\r\ncut", WebResult.ConnectionError, 200, "")]
    [InlineData("", WebResult.ConnectionError, 0, "")]
    public void The_answer_decides_the_result(string answer, WebResult result, int code, string text)
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var call = WebCall.Post($"http://{server.LocalEndpoint}/", "ping", "text/plain").Send();
        using (var stream = server.AcceptTcpClient().GetStream())
        {
            // The request is read through to its body before the answer goes out, since closing a
            // socket with unread data can reset the connection and lose the answer.
            for (var request = ""; !request.EndsWith("ping");)
                request += (char)stream.ReadByte();
            stream.Write(Encoding.ASCII.GetBytes(answer));
            // Ending the sending side tells the client that nothing more will come, which makes
            // the short answers fail at once instead of waiting.
            stream.Socket.Shutdown(SocketShutdown.Send);
        }
        Host.StepUntil(() => call.IsDone);
        // Error is null for a success and set for all other results.
        Assert.Equal(
            (result, code, text, result == WebResult.Success), (call.Result, call.ResponseCode, call.Text, call.Error is null));
    }

    [Fact]
    public void A_silent_server_times_out()
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        // The system completes the connection for a listening socket even though nobody accepts
        // it, so the call is left waiting for an answer and the time limit ends it.
        var call = new WebCall($"http://{server.LocalEndpoint}/") { TimeoutSeconds = 0.05f }.Send();
        Host.StepUntil(() => call.IsDone);
        Assert.Equal((WebResult.ConnectionError, "Request timeout"), (call.Result, call.Error));
    }

    [Fact]
    public void A_local_file_downloads_into_new_folders_and_a_missing_one_fails()
    {
        // The space and the # are there on purpose: read as part of a URL, # would begin a
        // fragment and cut the path short. The folder "new" does not exist yet, and the download
        // has to create it.
        var (source, target) = ($"{Application.CachePath}/a #1.txt", $"{Application.PersistentPath}/new/b.txt");
        File.WriteAllText(source, "content");
        var copy = new WebCall("file:///" + source) { DownloadPath = target }.Send();
        var missing = new WebCall($"file:///{source}x").Send();
        // A call does not finish inside Send, not even for a local file; it takes steps of the
        // host.
        Assert.False(copy.IsDone);
        Host.StepUntil(() => copy.IsDone && missing.IsDone);
        Assert.Equal("content", File.ReadAllText(target));
        Assert.Equal(WebResult.ProtocolError, missing.Result);
    }

    [Theory]
    [InlineData(false, false), InlineData(true, false), InlineData(false, true)]
    public async Task Departure_an_answer_past_the_bound_is_refused_however_it_comes(bool compressed, bool toFile)
    {
        const int Bound = 1 << 20;
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var target = $"{Application.PersistentPath}/endless.bin";
        var call = new WebCall($"http://{server.LocalEndpoint}/") { MaxBytes = Bound, DownloadPath = toFile ? target : null }.Send();

        // Without a length, and compressed or not, it would never end: only the bound stops it.
        var serving = Task.Run(() =>
        {
            using var client = server.AcceptTcpClient();
            var stream = client.GetStream();
            var encoding = compressed ? "Content-Encoding: gzip\r\n" : "";
            stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nConnection: close\r\n{encoding}\r\n"));
            try
            {
                // Zeros shrink to a small fraction under gzip, so a few kilobytes on the wire
                // unfold into more than the bound.
                var zeros = new byte[1 << 16];
                using Stream body = compressed ? new System.IO.Compression.GZipStream(stream, System.IO.Compression.CompressionLevel.Fastest) : stream;
                // The 64 GiB merely keep the loop finite; a client that hangs up ends it long
                // before.
                for (var sent = 0L; sent < 64L << 30; sent += zeros.Length)
                    body.Write(zeros);
            }
            catch (IOException)
            {
                // The client has hung up.
            }
        });
        Host.StepUntil(() => call.IsDone);

        Assert.Equal(WebResult.ProtocolError, call.Result);
        Assert.Contains($"longer than {Bound} bytes", call.Error);
        Assert.InRange(call.ReceivedBytes, 0, Bound);
        // The wait proves that the client closed the connection, as the writing loop would
        // otherwise run on, and it passes on any other failure of the server.
        await serving.WaitAsync(TimeSpan.FromMinutes(1));
    }
}
