namespace Halvrin.Tavrune.Foundation.Files;

/// <summary>Takes back what was last written.</summary>
public static class StreamWriterExt
{
    /// <summary>Shortens the stream by the size of the text, without checking that it ends so.</summary>
    public static void DeleteLast(this StreamWriter writer, string text)
    {
        writer.Flush();
        writer.BaseStream.SetLength(writer.BaseStream.Length - writer.Encoding.GetByteCount(text));
    }

    public static void DeleteLastNewLine(this StreamWriter writer) => writer.DeleteLast(writer.NewLine);
}
