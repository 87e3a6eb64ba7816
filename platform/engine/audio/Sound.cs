using System.Buffers.Binary;
using NVorbis;

namespace Halvrin.Tavrune.Engine.Audio;

/// <summary>Decoded audio: samples from -1 to 1, with the channels interleaved.</summary>
public sealed class Sound(float[] samples, int channels, int sampleRate) : EngineObject
{
    const int PcmFormat = 1, PcmBits = 16, ChunkHeader = 8;

    public int Channels => channels;
    public int SampleRate => sampleRate;
    public int FrameCount { get; } = samples.Length / channels;
    public float Length => FrameCount / (float)sampleRate;

    /// <summary>Reads Ogg Vorbis or 16-bit WAV, whichever the content is.</summary>
    public static Sound Decode(byte[] file) =>
        file.AsSpan().StartsWith("OggS"u8) ? DecodeVorbis(file)
        : file.AsSpan().StartsWith("RIFF"u8) ? DecodeWave(file)
        : throw new InvalidDataException("neither Ogg Vorbis nor WAV");

    /// <summary>The left and right sample of a frame.</summary>
    internal Vector2 FrameAt(int frame) => new(samples[frame * channels], samples[frame * channels + Math.Min(channels - 1, 1)]);

    static Sound DecodeVorbis(byte[] file)
    {
        using var reader = new VorbisReader(new MemoryStream(file));
        var samples = new List<float>();
        var buffer = new float[reader.SampleRate * reader.Channels];
        while (reader.ReadSamples(buffer, 0, buffer.Length) is > 0 and var count)
            samples.AddRange(buffer.AsSpan(0, count));
        return new([.. samples], reader.Channels, reader.SampleRate);
    }

    static Sound DecodeWave(byte[] file)
    {
        var format = Chunk(file, "fmt "u8);
        var (channels, sampleRate) = (Int16At(format, 2), BinaryPrimitives.ReadInt32LittleEndian(format[4..]));
        if (Int16At(format, 0) != PcmFormat || Int16At(format, 14) != PcmBits || channels < 1 || sampleRate < 1)
            throw new InvalidDataException("not 16-bit PCM");
        var data = Chunk(file, "data"u8);
        var samples = new float[data.Length / sizeof(short)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Int16At(data, i * sizeof(short)) / 32768f;
        return new(samples, channels, sampleRate);
    }

    static short Int16At(ReadOnlySpan<byte> bytes, int offset) => BinaryPrimitives.ReadInt16LittleEndian(bytes[offset..]);

    static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> tag)
    {
        for (var rest = file["RIFFsizeWAVE".Length..]; rest.Length >= ChunkHeader;)
        {
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(rest[4..]), rest.Length - ChunkHeader);
            if (rest.StartsWith(tag))
                return rest.Slice(ChunkHeader, size);
            rest = rest[Math.Min(ChunkHeader + size + size % 2, rest.Length)..];
        }
        throw new InvalidDataException("the WAV file is cut short");
    }
}
