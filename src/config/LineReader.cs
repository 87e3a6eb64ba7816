namespace Halvrin.Tavrune.Config;

/// <summary>
/// Yields the lines of a file as slices of one text. The tables keep every row, and a string for each
/// would cost the garbage collector more than all the rest of loading.
/// </summary>
sealed class LineReader(byte[] file)
{
    const char ByteOrderMark = '\uFEFF';

    ReadOnlyMemory<char> _rest = Decode(file);

    /// <summary>The next line without its LF, CR or CR LF; null at the end of the file.</summary>
    public ReadOnlyMemory<char>? ReadLine()
    {
        if (_rest.IsEmpty)
            return null;
        var end = _rest.Span.IndexOfAny('\r', '\n');
        var line = end < 0 ? _rest : _rest[..end];
        var terminatorLength = _rest.Span[line.Length..] switch
        {
            [] => 0,
            ['\r', '\n', ..] => 2,
            _ => 1,
        };
        _rest = _rest[(line.Length + terminatorLength)..];
        return line;
    }

    static ReadOnlyMemory<char> Decode(byte[] file)
    {
        // The reader knows the encoding once it has looked at the first bytes; without a mark it is UTF-8.
        using var detector = new StreamReader(new MemoryStream(file), detectEncodingFromByteOrderMarks: true);
        detector.Peek();
        var text = detector.CurrentEncoding.GetString(file);
        return text.AsMemory(text.StartsWith(ByteOrderMark) ? 1 : 0);
    }
}
