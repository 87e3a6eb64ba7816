using System.Globalization;

namespace Halvrin.Tavrune.Packer.Sources;

enum Wave { Sine, Triangle, Square, Bell, Noise }

/// <summary>One line of a tune.</summary>
sealed class Voice
{
    public const int SampleRate = 22050;

    const float ReleaseSeconds = 0.12f;
    const string Scale = "C D EF G A B";
    const int SemitonesOfA4 = 4 * 12 + 9;
    const double HertzOfA4 = 440;

    /// <summary>Such as "C4 F#4:0.5 -:2 C4+E4+G4:4": a pitch, a chord or a rest, and its beats when not one. "|" is ignored.</summary>
    public string Notes { get; set; } = "";

    public Wave Wave { get; set; }
    public float Volume { get; set; } = 0.25f;

    /// <summary>The seconds in which a note swells.</summary>
    public float Attack { get; set; } = 0.008f;

    /// <summary>The seconds in which a note fades to about a third.</summary>
    public float Decay { get; set; } = 0.5f;

    /// <summary>The semitones by which each note glides.</summary>
    public float Slide { get; set; }

    public float Beats => Steps.Sum(step => step.Beats);

    IEnumerable<(string[] Pitches, float Beats)> Steps =>
        from step in Notes.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries)
        let parts = step.Split(':')
        select (parts[0] == "-" ? [] : parts[0].Split('+'), parts is [_, var beats] ? float.Parse(beats, CultureInfo.InvariantCulture) : 1);

    /// <summary>What sounds past the end goes to the beginning.</summary>
    public void AddTo(float[] samples, float beatSeconds)
    {
        var start = 0f;
        foreach (var (pitches, beats) in Steps)
        {
            foreach (var pitch in pitches)
                AddNote(samples, (int)(start * SampleRate), beats * beatSeconds, HertzOf(pitch));
            start += beats * beatSeconds;
        }
    }

    static double HertzOf(string pitch)
    {
        if (pitch is not [>= 'A' and <= 'G' and var letter, .. ("" or "#" or "b") and var sign, >= '0' and <= '9' and var octave])
            throw new FormatException($"\"{pitch}\" is not a pitch");
        var semitones = Scale.IndexOf(letter) + (sign == "#" ? 1 : sign == "b" ? -1 : 0) + 12 * (octave - '0');
        return HertzOfA4 * Math.Pow(2, (semitones - SemitonesOfA4) / 12.0);
    }

    /// <summary>A level from -1 to 1 that looks random and is the same in every pack.</summary>
    static double Noise(long step) => (int)(uint)((ulong)(step * step + step) * 0x9E3779B97F4A7C15 >> 29) / (double)int.MaxValue;

    void AddNote(float[] samples, int first, float seconds, double hertz)
    {
        var turns = 0.0;
        for (var i = 0; i < (seconds + ReleaseSeconds) * SampleRate; i++)
        {
            var time = (double)i / SampleRate;
            turns += hertz * Math.Pow(2, Slide / 12 * time / seconds) / SampleRate;
            var envelope = Math.Min(time / Attack, 1) * Math.Exp(-time / Decay) * Math.Min(1 - (time - seconds) / ReleaseSeconds, 1);
            samples[(first + i) % samples.Length] += (float)(Volume * envelope * Level(turns));
        }
    }

    double Level(double turns)
    {
        double Partial(double multiple) => Math.Sin(Math.Tau * turns * multiple);

        return Wave switch
        {
            Wave.Triangle => Partial(1) - Partial(3) / 9 + Partial(5) / 25,
            Wave.Square => Partial(1) + Partial(3) / 3 + Partial(5) / 5,
            Wave.Bell => 0.7 * Partial(1) + 0.2 * Partial(2) + 0.1 * Partial(4.01),
            Wave.Noise => Noise((long)(turns * 8)),
            _ => Partial(1),
        };
    }
}
