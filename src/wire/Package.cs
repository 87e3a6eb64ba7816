namespace Halvrin.Tavrune.Wire;

/// <summary>One message on the wire: a header, then one tagged value for each parameter.</summary>
public sealed class Package
{
    readonly PackageHeader header = new();
    SInputStream? inputStream;
    SOutputStream? outputStream;

    /// <summary>Makes a received package from what followed the frame's length word.</summary>
    public static Package FromBody(ReadOnlySpan<byte> body)
    {
        var frame = new byte[sizeof(int) + body.Length];
        body.CopyTo(frame.AsSpan(sizeof(int)));
        var package = new Package();
        package.init(frame);
        package.header.setLength(frame.Length - PackageHeader.Size);
        return package;
    }

    public PackageHeader getHeader() => header;

    public SOutputStream getOutStream() => outputStream ??= new SOutputStream();

    public SInputStream? getInputStream() => inputStream;

    /// <summary>The payload written so far.</summary>
    public byte[] getBytes() => getOutStream().toByteArray();

    /// <summary>The whole frame. It is made anew each time, since a package that is sent again has a new number.</summary>
    public byte[] getAllByte()
    {
        header.setLength(getOutStream().size());
        return ByteUtils.merge(header.getBytes(), getBytes());
    }

    public void init(byte[] bytes)
    {
        header.init(bytes);
        inputStream = new SInputStream(bytes, PackageHeader.Size, bytes.Length - PackageHeader.Size);
    }
}
