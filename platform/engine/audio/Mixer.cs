namespace Halvrin.Tavrune.Engine.Audio;

/// <summary>Sums the playing voices into stereo. The output device calls it from a thread of its own.</summary>
public sealed class Mixer
{
    public const int SampleRate = 48000;

    readonly List<Voice> voices = [];

    public float Volume { get; set; } = 1;

    /// <summary>Guards the list of voices and the playhead of each.</summary>
    internal Lock Gate { get; } = new();

    /// <summary>Fills the frames, each a left and a right sample.</summary>
    public void Mix(Span<Vector2> frames)
    {
        frames.Clear();
        lock (Gate)
        {
            foreach (var voice in voices)
                voice.AddTo(frames);
            voices.RemoveAll(voice => !voice.IsPlaying);
        }
        foreach (ref var frame in frames)
            frame = Vector2.Clamp(frame * Volume, -Vector2.One, Vector2.One);
    }

    /// <summary>Moves every voice on without computing its sound.</summary>
    public void Skip(float seconds)
    {
        lock (Gate)
        {
            foreach (var voice in voices)
                voice.Advance(seconds);
            voices.RemoveAll(voice => !voice.IsPlaying);
        }
    }

    internal void Play(Voice voice)
    {
        lock (Gate)
        {
            voice.IsPlaying = true;
            if (!voices.Contains(voice))
                voices.Add(voice);
        }
    }
}

/// <summary>One playing of a sound.</summary>
sealed class Voice(Sound sound)
{
    const double FrameSeconds = 1.0 / Mixer.SampleRate;

    Vector2? lastGain;

    public Sound Sound => sound;
    public bool IsPlaying { get; set; }
    public bool Loop { get; set; }
    public float Pitch { get; set; } = 1;
    public Vector2 Gain { get; set; }

    /// <summary>In frames of the sound.</summary>
    public double Playhead { get; set; }

    public void AddTo(Span<Vector2> frames)
    {
        // A change of gain is spread over the block, since a step would click.
        var (from, to) = (lastGain ?? Gain, Gain);
        lastGain = to;
        Advance(0);
        for (var i = 0; i < frames.Length && IsPlaying; i++)
        {
            var index = (int)Playhead;
            var next = index + 1 < sound.FrameCount ? index + 1 : Loop ? 0 : index;
            var sample = Vector2.Lerp(sound.FrameAt(index), sound.FrameAt(next), (float)(Playhead - index));
            frames[i] += sample * Vector2.Lerp(from, to, i / (float)frames.Length);
            Advance(FrameSeconds);
        }
    }

    public void Advance(double seconds)
    {
        if (!IsPlaying)
            return;
        Playhead += seconds * sound.SampleRate * (Pitch > 0 ? Pitch : 0);
        if (Playhead < sound.FrameCount && !sound.IsDestroyed)
            return;
        IsPlaying = Loop && sound is { FrameCount: > 0, IsDestroyed: false };
        Playhead = IsPlaying ? Playhead % sound.FrameCount : 0;
    }
}
