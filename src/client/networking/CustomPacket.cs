namespace Halvrin.Tavrune.Client.Networking;

/// <summary>Carries a package through the framework's channel. All have one id, so one handler gets them all.</summary>
public sealed class CustomPacket : Packet
{
    public const int PacketId = 1;

    public override int Id => PacketId;

    public Package? Package { get; private set; }

    public CustomPacket Init(Package package)
    {
        Package = package;
        return this;
    }

    /// <param name="stream">What followed the frame's length word.</param>
    public CustomPacket Init(Stream stream)
    {
        // The channel hands over the frame's own buffer, which nothing else keeps: it is read where it lies.
        if (stream is MemoryStream memory && memory.Position == 0 && memory.TryGetBuffer(out var whole)
            && whole is { Offset: 0, Array: { } bytes } && whole.Count == bytes.Length)
        {
            return Init(Package.FromBody(bytes));
        }
        var body = new byte[stream.Length - stream.Position];
        stream.ReadExactly(body);
        return Init(Package.FromBody(body));
    }

    public override void Clear() => Package = null;
}
