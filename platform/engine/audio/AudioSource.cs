namespace Halvrin.Tavrune.Engine.Audio;

/// <summary>Plays one sound at a time, in real time. Changes to its settings are heard from the end of the frame.</summary>
public sealed class AudioSource : Component
{
    const int AmplitudeFrames = 512;

    Voice? voice;
    float startTime;
    bool isPaused;
    (float Target, float Rate)? fade;

    /// <summary>Setting another sound stops the present one.</summary>
    public Sound? Sound
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    public float Volume { get; set => field = Scalar.Clamp01(value); } = 1;
    public float Pitch { get; set; } = 1;

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan { get; set => field = Scalar.Clamp(value, -1, 1); }

    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>From 0 to 1: how much the sound fades with its distance from the main camera in the x-y plane.</summary>
    public float SpatialBlend { get; set => field = Scalar.Clamp01(value); }

    public float MaxDistance { get; set; } = 100;

    public bool IsPlaying => voice is { IsPlaying: true };
    public bool IsFading => fade is not null;

    /// <summary>The place in the sound in seconds; set while stopped, the place at which the next play starts.</summary>
    public float Time
    {
        get => voice is null ? startTime : (float)(voice.Playhead / voice.Sound.SampleRate);
        set
        {
            if (!IsPlaying && !isPaused)
            {
                (voice, startTime) = (null, MathF.Max(value, 0));
                return;
            }
            lock (Mixer.Gate)
                voice!.Playhead = MathF.Max(value, 0) * voice.Sound.SampleRate;
        }
    }

    /// <summary>The root mean square of what is being played just now, volume included.</summary>
    public float Amplitude
    {
        get
        {
            if (voice is not { IsPlaying: true, Sound: var sound })
                return 0;
            var first = (int)voice.Playhead;
            var count = Math.Min(AmplitudeFrames, sound.FrameCount - first);
            var sum = 0f;
            for (var i = 0; i < count; i++)
                sum += sound.FrameAt(first + i).LengthSquared() / 2;
            return count > 0 && !Mute ? MathF.Sqrt(sum / count) * Volume : 0;
        }
    }

    static Mixer Mixer => Host.Current.Audio.Mixer;

    /// <summary>Starts afresh, or goes on after a pause.</summary>
    public void Play()
    {
        if (Sound.IsGone() || !IsRunning)
            return;
        if (!isPaused)
        {
            Silence();
            voice = new(Sound) { Playhead = startTime * Sound.SampleRate };
        }
        (startTime, isPaused) = (0, false);
        Tune(voice!);
        Mixer.Play(voice!);
    }

    public void Pause()
    {
        isPaused |= IsPlaying;
        Silence();
    }

    /// <summary>Does nothing unless paused.</summary>
    public void Resume()
    {
        if (isPaused)
            Play();
    }

    public void Stop()
    {
        Silence();
        (voice, startTime, isPaused, fade) = (null, 0, false, null);
    }

    /// <summary>Moves the volume at an even rate, in real time.</summary>
    public void FadeTo(float volume, float seconds)
    {
        volume = Scalar.Clamp01(volume);
        fade = seconds > 0 ? (volume, MathF.Abs(volume - Volume) / seconds) : null;
        if (fade is null)
            Volume = volume;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnEndOfFrame()
    {
        if (fade is var (target, rate))
        {
            Volume = Scalar.StepTowards(Volume, target, rate * Runtime.Time.UnscaledDelta);
            fade = Volume == target ? null : fade;
        }
        if (voice is not null)
            Tune(voice);
    }

    void Silence()
    {
        if (voice is null)
            return;
        lock (Mixer.Gate)
            voice.IsPlaying = false;
    }

    void Tune(Voice target)
    {
        var distance = SpatialBlend > 0 && Camera.Main is { } ear
            ? Vector2.Distance(ear.Transform.Position.XY, Transform.Position.XY)
            : 0;
        var loudness = Mute ? 0 : Volume * (1 - SpatialBlend * Scalar.Fraction(0, MaxDistance, distance));
        target.Gain = Vector2.Min(new(1 - Pan, 1 + Pan), Vector2.One) * loudness;
        (target.Pitch, target.Loop) = (Pitch, Loop);
    }
}
