using Halvrin.Tavrune.Engine.Audio;

namespace Halvrin.Tavrune.Engine.Devices;

/// <summary>Where a mixer's sound goes.</summary>
public interface IAudioOutput
{
    Mixer Mixer { get; }

    /// <summary>Tells of real time gone by, once a frame. A device with a clock of its own ignores it.</summary>
    void Advance(float seconds);
}

/// <summary>Plays by the frame clock and makes no sound.</summary>
public sealed class SilentAudio : IAudioOutput
{
    public Mixer Mixer { get; } = new();

    public void Advance(float seconds) => Mixer.Skip(seconds);
}
