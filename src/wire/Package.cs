namespace Halvrin.Tavrune.Wire;

/// <summary>One message on the wire: a header, then one tagged value for each parameter.</summary>
public sealed class Package
{
    readonly PackageHeader header = new();
    SInputStream? inputStream;
    SOutputStream? outputStream;

    /// <summary>Makes a received package from a copy of what followed the frame's length word.</summary>
    public static Package FromBody(ReadOnlySpan<byte> body) => FromBody(body.ToArray());

    /// <summary>
    /// Makes a received package over what followed the frame's length word, without copying it: the package reads the
    /// array, so nothing else may change it.
    /// </summary>
    /// <exception cref="WireException">The body is shorter than the rest of a header.</exception>
    public static Package FromBody(byte[] body)
    {
        const int rest = PackageHeader.Size - sizeof(int);
        if (body.Length < rest)
            throw new WireException($"A frame cannot be {body.Length + sizeof(int)} bytes long.");
        var package = new Package();
        package.header.setMessagid(PackageHeader.readInt(body, 0));
        package.header.setOrder(PackageHeader.readInt(body, sizeof(int)));
        package.header.setLength(body.Length - rest);
        package.inputStream = new SInputStream(body, rest, body.Length - rest);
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
