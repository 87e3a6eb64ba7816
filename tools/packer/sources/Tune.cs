/*
 * Reads a tune from JSON and renders it as 16-bit mono WAV. Convert deserialises the voices,
 * Synthesise adds them all into one buffer of samples, and ToWav puts the header before them.
 */
using Newtonsoft.Json;

namespace Halvrin.Tavrune.Packer.Sources;

/// <summary>A short piece or sound effect, written as notes and synthesised into a WAV file.</summary>
/// <param name="Tempo">Beats a minute.</param>
/// <param name="Loops">Whether the tails of the last notes sound into the beginning.</param>
sealed record Tune(Voice[] Voices, float? Tempo, bool Loops)
{
    const float TailSeconds = 0.4f;

    public static Files Convert(string stem, string text)
    {
        // A misspelt setting fails here instead of being ignored.
        var strict = new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error };
        return new() { [stem + ".wav"] = ToWav(JsonConvert.DeserializeObject<Tune>(text, strict)!.Synthesise()) };
    }

    static byte[] ToWav(float[] samples)
    {
        const int HeaderBytesAfterSize = 36, FormatBytes = 16;
        const short Pcm = 1, Mono = 1;

        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // Each field's width follows from the type of its argument: an int writes four bytes and a
        // short two. Changing a constant's type would shift the rest of the header.
        writer.Write(HeaderBytesAfterSize + samples.Length * sizeof(short));
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(Pcm);
        writer.Write(Mono);
        writer.Write(Voice.SampleRate);
        writer.Write(Voice.SampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(samples.Length * sizeof(short));
        // Voices add up and may pass 1, which would overflow a short without the clamp.
        foreach (var sample in samples)
            writer.Write((short)(Math.Clamp(sample, -1, 1) * short.MaxValue));
        return stream.ToArray();
    }

    float[] Synthesise()
    {
        var beatSeconds = 60 / (Tempo ?? 60);
        // At 120 beats a minute, 8 beats last 4 s. A loop is just that long, so its tails wrap
        // round; otherwise 0.4 s is added, which outlasts a note's release and keeps the end from
        // wrapping into the beginning.
        var seconds = Voices.Max(voice => voice.Beats) * beatSeconds + (Loops ? 0 : TailSeconds);
        var samples = new float[(int)(seconds * Voice.SampleRate)];
        foreach (var voice in Voices)
            voice.AddTo(samples, beatSeconds);
        return samples;
    }
}
