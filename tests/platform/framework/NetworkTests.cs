/*
 * Drives a TcpChannel over a real loopback connection, with the test class itself as the channel's
 * helper and packet handler. Bytes that a test sends from the accepted peer socket pass through
 * DeserializePacketHeader and DeserializePacket to Handle, which adds the text in quotes to Heard.
 * The connection events and heartbeats go to the same list, so Await can check what happened and
 * in which order. Connect comes before an exchange with a peer, as it accepts the socket and uses
 * up the connected report.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Halvrin.Tavrune.Framework.Network;

namespace Halvrin.Tavrune.Framework.Tests;

public class NetworkTests : FrameworkTest, IChannelHelper, IPacketHandler
{
    readonly TcpChannel channel;
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly int port;

    public NetworkTests()
    {
        channel = Root.Add<NetworkComponent>().CreateChannel("game", this);
        channel.AddHandler(this);
        Note<ChannelConnectedEvent>(e => $"connected {e.UserData}");
        Note<ChannelClosedEvent>(_ => "closed");
        Note<ChannelErrorEvent>(e => $"error {(int)e.ErrorCode}");
        listener.Start();
        // Port 0 asks the system for a free port, and the number it chose can be read only after
        // Start.
        port = ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    sealed class TextPacket(string text) : Packet
    {
        public string Text => text;

        public override int Id => 1;

        public override void Clear() { }
    }

    sealed record Header(int PacketLength) : IPacketHeader;

    int IChannelHelper.PacketHeaderLength => sizeof(int);

    int IPacketHandler.Id => 1;

    [Fact]
    public void Frames_are_put_together_wherever_the_bytes_are_split()
    {
        using var peer = Connect();
        byte[] frames = [.. Frame("one"), .. Frame(""), .. Frame("three")];
        // The frames take 7, 4 and 9 bytes, so the cut runs from 1 to 19: cut 2 splits a length,
        // cut 5 a body, and cut 7 falls between two frames.
        for (var cut = 1; cut < frames.Length; cut++)
        {
            peer.Send(frames[..cut]);
            Thread.Sleep(2);
            peer.Send(frames[cut..]);
            Await("'one'", "''", "'three'");
        }
    }

    [Fact]
    public void A_promised_length_holds_memory_only_for_the_bytes_that_came()
    {
        // 60 << 20 is 62,914,560 bytes, and the check allows an eighth of that. A buffer sized
        // from the header alone would break the limit, although only 1000 body bytes are sent.
        const int Promised = 60 << 20;
        using var peer = Connect();
        var before = GC.GetTotalAllocatedBytes(precise: true);
        peer.Send([.. BitConverter.GetBytes(Promised), .. new byte[1000]]);
        Thread.Sleep(200);
        Host.Step();
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - before, 0, Promised / 8);

        var text = new string('t', 300_000);
        // The close cuts the promised frame short, hence error 8. The 300,000 characters sent next
        // show that the same channel carries nothing of the unfinished frame into a new
        // connection.
        peer.Close();
        Await("error 8", "closed");
        using var next = Connect();
        next.Send(Frame(text));
        Await($"'{text}'");
    }

    [Fact]
    public void What_is_sent_just_before_a_close_still_arrives()
    {
        using var peer = Connect();
        channel.Send(new TextPacket("hello"));
        channel.Send(new TextPacket("bye"));
        channel.Close();
        channel.Close();
        // The second Close adds no second report, and this late packet gives error 7 instead of
        // reaching the peer.
        channel.Send(new TextPacket("too late"));

        var received = new MemoryStream();
        // CopyTo ends only when the channel's side has closed; the receive timeout set in Connect
        // turns an endless wait into a failure.
        new NetworkStream(peer).CopyTo(received);
        Assert.Equal([.. Frame("hello"), .. Frame("bye")], received.ToArray());
        Await("closed", "error 7");
    }

    [Fact]
    public void A_refused_connection_is_an_error_and_leaves_no_socket()
    {
        listener.Stop();
        channel.Connect(IPAddress.Loopback, port);
        Assert.True(channel.IsAvailable);

        Await("error 6");
        Assert.False(channel.IsAvailable);
    }

    /// <summary>
    /// The first four bytes are a little-endian length: 9 promises more than the one byte sent,
    /// four times 255 is -1, and 255, 255, 255, 127 is int.MaxValue. In the last case the body byte
    /// 255 is not valid UTF-8, so DeserializePacket throws.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 0, 0, 0, 65 }, "'A'")]
    [InlineData(new byte[] { 9, 0, 0, 0, 65 }, "error 8")]
    [InlineData(new byte[] { 255, 255, 255, 255 }, "error 4")]
    [InlineData(new byte[] { 255, 255, 255, 127 }, "error 4")]
    [InlineData(new byte[] { 1, 0, 0, 0, 255 }, "error 5")]
    public void A_dropped_connection_reports_its_last_bytes_then_closes_and_can_be_made_again(byte[] lastBytes, string report)
    {
        using (var peer = Connect())
            peer.Send(lastBytes);

        Await(report, "closed");
        Assert.False(channel.IsConnected);
        Connect().Dispose();
    }

    [Fact]
    public void The_heartbeat_is_asked_for_at_its_interval_while_connected()
    {
        channel.HeartbeatInterval = 15;
        // The 20 seconds before the connection must bring no heartbeat, or Connect would find an
        // extra report. The 31 seconds after it cover the beats at 15 and 30.
        Host.StepSeconds(20);
        using var peer = Connect();

        Host.StepSeconds(31);
        AssertHeard("heartbeat", "heartbeat");
    }

    [Fact]
    public void A_peer_that_keeps_the_socket_open_but_answers_no_heartbeat_counts_as_lost()
    {
        (channel.HeartbeatInterval, channel.MissHeartbeatCountLimit) = (15, 2);
        using var peer = Connect();

        // Each answer puts the count back: a slow peer that still speaks is not given up.
        for (var beat = 0; beat < 4; beat++)
        {
            Host.StepSeconds(15.5);
            peer.Send(Frame("pong"));
            Host.StepUntil(() => Heard.Contains("'pong'"));
            Heard.Clear();
        }
        Assert.True(channel.IsConnected);

        // The next heartbeat goes out, the one after it too, and when the third is due neither has been answered.
        for (var beat = 0; beat < 3; beat++)
            Host.StepSeconds(15.5);
        AssertHeard("heartbeat", "heartbeat", "error 8", "closed");
        Assert.False(channel.IsAvailable);
    }

    [Fact]
    public void Departure_a_flood_waits_in_the_peer_while_the_frames_go_unread_and_then_arrives_whole_and_in_order()
    {
        channel.MaxUnreadBytes = 1 << 20;
        using var peer = Connect();
        // 32,768 texts of 1000 characters, each with a 4-byte length, make about 33 MB, far more
        // than the 1 MB of unread bytes allowed plus the socket buffers.
        var texts = Enumerable.Range(0, 32 << 10).Select(i => $"{i:D8}".PadRight(1000, 'f')).ToList();

        // While no frame of the game goes by, the channel holds a bounded part of the flood and the sockets the rest: some
        // 5 MB in all on a loopback connection, whose buffers grow only as they are read.
        var sent = 0;
        // Send blocks once the buffers are full, so the flood needs its own thread while this one
        // holds back the frames.
        var flood = new Thread(() =>
        {
            foreach (var text in texts)
            {
                peer.Send(Frame(text));
                Interlocked.Increment(ref sent);
            }
        });
        flood.Start();
        Assert.False(flood.Join(TimeSpan.FromSeconds(6)), "the whole flood was taken in without a frame");
        Assert.InRange(Volatile.Read(ref sent), 1, texts.Count / 2);

        Host.StepUntil(() => Heard.Count == texts.Count);
        Assert.Equal(texts.Select(text => $"'{text}'"), Heard);
        flood.Join();
    }

    void IChannelHelper.Initialize(TcpChannel owner) { }

    void IChannelHelper.Shutdown() => listener.Dispose();

    bool IChannelHelper.SendHeartBeat()
    {
        Heard.Add("heartbeat");
        return true;
    }

    bool IChannelHelper.Serialize(Packet packet, Stream destination)
    {
        destination.Write(Frame(((TextPacket)packet).Text));
        return true;
    }

    IPacketHeader IChannelHelper.DeserializePacketHeader(Stream source) => new Header(new BinaryReader(source).ReadInt32());

    /// <summary>
    /// The strict decoder throws on bad bytes instead of putting in a replacement character. The
    /// cast needs a MemoryStream that holds just the body, since ToArray takes the whole of it.
    /// </summary>
    Packet IChannelHelper.DeserializePacket(IPacketHeader header, Stream source) =>
        new TextPacket(new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(((MemoryStream)source).ToArray()));

    void IPacketHandler.Handle(object sender, Packet packet) => Heard.Add($"'{((TextPacket)packet).Text}'");

    /// <summary>
    /// The length counts characters, which equals the byte count because ASCII writes one byte for
    /// each: "one" becomes 3, 0, 0, 0 and three letters.
    /// </summary>
    static byte[] Frame(string text) => [.. BitConverter.GetBytes(text.Length), .. Encoding.ASCII.GetBytes(text)];

    Socket Connect()
    {
        channel.Connect(IPAddress.Loopback, port, "data");
        var peer = listener.AcceptSocket();
        (peer.NoDelay, peer.ReceiveTimeout) = (true, 10_000);
        Await("connected data");
        return peer;
    }

    /// <summary>
    /// Waits for enough reports, then compares them. Calls in a row rely on AssertHeard leaving
    /// Heard empty.
    /// </summary>
    void Await(params string[] reports)
    {
        Host.StepUntil(() => Heard.Count >= reports.Length);
        AssertHeard(reports);
    }
}
