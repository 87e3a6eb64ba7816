namespace Halvrin.Tavrune.Framework.Sounds;

/// <summary>How one sound is played.</summary>
public sealed record SoundParameters
{
    /// <summary>The place in the sound, in seconds, at which it starts.</summary>
    public float StartTime { get; set; }

    public float FadeInSeconds { get; set; }

    public bool Loop { get; set; }

    /// <summary>
    /// In a full group, a sound takes the place of the oldest one whose priority is the lowest and not above its own.
    /// </summary>
    public int Priority { get; set; }

    public bool Mute { get; set; }

    /// <summary>Multiplied by the group's.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>Multiplied by the group's.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan { get; set; }

    /// <summary>From 0 to 1: how much the sound fades with its distance from the camera.</summary>
    public float SpatialBlend { get; set; }

    public float MaxDistance { get; set; } = 100;
}
