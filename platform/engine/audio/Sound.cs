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

    /// <summary>
    /// The most samples, all channels counted, that a sound may have: 256 MiB of them, more than eleven minutes of 48 kHz
    /// stereo. A sound file is outside input, and a short one can name or unpack to far more.
    /// </summary>
    public const int MaxSamples = 1 << 26;

    // Frames decoded at a time. The buffer is not sized by the file's own sample rate, which the file may set at will.
    const int FramesPerRead = 4096;

    /// <summary>Reads Ogg Vorbis or 16-bit WAV, whichever the content is.</summary>
    public static Sound Decode(byte[] file) => Decode(file, MaxSamples);

    internal static Sound Decode(byte[] file, int maxSamples) =>
        file.AsSpan().StartsWith("OggS"u8) ? DecodeVorbis(file, maxSamples)
        : file.AsSpan().StartsWith("RIFF"u8) ? DecodeWave(file, maxSamples)
        : throw new InvalidDataException("neither Ogg Vorbis nor WAV");

    /// <summary>The left and right sample of a frame.</summary>
    internal Vector2 FrameAt(int frame) => new(samples[frame * channels], samples[frame * channels + Math.Min(channels - 1, 1)]);

    static Sound DecodeVorbis(byte[] file, int maxSamples)
    {
        using var reader = new VorbisReader(new MemoryStream(file));
        if (reader.Channels < 1 || reader.SampleRate < 1)
            throw new InvalidDataException($"{reader.Channels} channels at {reader.SampleRate} Hz");
        var samples = new List<float>();
        var buffer = new float[FramesPerRead * reader.Channels];
        while (reader.ReadSamples(buffer, 0, buffer.Length) is > 0 and var count)
        {
            if (samples.Count + count > maxSamples)
                throw TooLong(maxSamples);
            samples.AddRange(buffer.AsSpan(0, count));
        }
        return new([.. samples], reader.Channels, reader.SampleRate);
    }

    static InvalidDataException TooLong(int maxSamples) =>
        new($"the sound is longer than a sound may be ({maxSamples} samples)");

    static Sound DecodeWave(byte[] file, int maxSamples)
    {
        var format = Chunk(file, "fmt "u8);
        var (channels, sampleRate) = (Int16At(format, 2), BinaryPrimitives.ReadInt32LittleEndian(format[4..]));
        if (Int16At(format, 0) != PcmFormat || Int16At(format, 14) != PcmBits || channels < 1 || sampleRate < 1)
            throw new InvalidDataException("not 16-bit PCM");
        var data = Chunk(file, "data"u8);
        if (data.Length / sizeof(short) > maxSamples)
            throw TooLong(maxSamples);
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
