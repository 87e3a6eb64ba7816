using System.Buffers.Binary;
using Halvrin.Tavrune.Engine.Audio;

namespace Halvrin.Tavrune.Engine.Tests.Audio;

/// <summary>A sound file comes in a downloaded package; what its header names must not decide what is held.</summary>
public sealed class HostileSoundTests
{
    // A quarter of a second of a 440 Hz tone, mono at 8 kHz, in Ogg Vorbis.
    static readonly byte[] Tone = ReadTone();

    // Where the first page's checksum and the identification header's sample rate lie.
    const int PageChecksum = 22, FirstPageLength = 58, SampleRateAt = 40;

    [Fact]
    public void A_sound_decodes_with_the_rate_and_length_of_its_file()
    {
        var sound = Sound.Decode(Tone);

        Assert.Equal((1, 8000), (sound.Channels, sound.SampleRate));
        Assert.InRange(sound.Length, 0.24f, 0.26f);
    }

    [Fact]
    public void A_file_that_names_a_huge_sample_rate_is_read_in_small_steps()
    {
        var file = WithSampleRate(100_000_000);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var sound = Sound.Decode(file);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The buffer was once sized by the rate: 400 MB for this file of 3 kB.
        Assert.Equal(100_000_000, sound.SampleRate);
        Assert.InRange(allocated, 0, 32 << 20);
    }

    [Theory]
    [InlineData("ogg")]
    [InlineData("wav")]
    public void A_sound_longer_than_a_sound_may_be_is_refused(string kind)
    {
        var file = kind == "ogg" ? Tone : Wave(samples: 2000);

        var error = Assert.Throws<InvalidDataException>(() => Sound.Decode(file, maxSamples: 1000));

        Assert.Contains("longer than a sound may be", error.Message);
        Assert.Equal(Sound.Decode(file).FrameCount, Sound.Decode(file, maxSamples: 4000).FrameCount);
    }

    [Fact]
    public void A_damaged_sound_gives_an_error_and_never_hangs()
    {
        var random = new Random(41);
        for (var round = 0; round < 300; round++)
        {
            var file = (byte[])Tone.Clone();
            if (round < 100)
                file = file[..random.Next(4, file.Length)];
            else
                for (var change = 0; change < 1 + round % 8; change++)
                    file[random.Next(file.Length)] = (byte)random.Next(256);

            try
            {
                var sound = Sound.Decode(file);
                Assert.InRange(sound.FrameCount, 0, Sound.MaxSamples);
            }
            catch (Exception exception) when (exception is not OutOfMemoryException and not StackOverflowException)
            {
                // Any ordinary error is the asset loader's to report.
            }
        }
        Assert.Equal(8000, Sound.Decode(Tone).SampleRate);
    }

    static byte[] WithSampleRate(int rate)
    {
        var file = (byte[])Tone.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(SampleRateAt), rate);
        var page = file.AsSpan(0, FirstPageLength);
        BinaryPrimitives.WriteUInt32LittleEndian(page[PageChecksum..], 0);
        BinaryPrimitives.WriteUInt32LittleEndian(page[PageChecksum..], PageCrc(page));
        return file;
    }

    // The container's checksum: CRC-32 with the polynomial 0x04C11DB7, unreflected, starting from zero.
    static uint PageCrc(ReadOnlySpan<byte> page)
    {
        var crc = 0u;
        foreach (var b in page)
        {
            crc ^= (uint)b << 24;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 0x8000_0000) != 0 ? (crc << 1) ^ 0x04C1_1DB7 : crc << 1;
        }
        return crc;
    }

    static byte[] Wave(int samples) =>
    [
        .. "RIFF\0\0\0\0WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, .. BitConverter.GetBytes(8000), 0, 0, 0, 0, 2, 0, 16, 0,
        .. "data"u8, .. BitConverter.GetBytes(samples * 2), .. new byte[samples * 2],
    ];

    static byte[] ReadTone()
    {
        using var stream = typeof(HostileSoundTests).Assembly.GetManifestResourceStream("tone.ogg")!;
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }
}
