using Halvrin.Tavrune.Engine.Audio;

namespace Halvrin.Tavrune.Engine.Models;

/// <summary>Marks a parameter as one that the mouth controller drives.</summary>
[Needs(typeof(ModelParameter))]
public sealed class MouthParameter : Component;

/// <summary>Blends an opening into the marked parameters of the model beside it, after the animation.</summary>
[Needs(typeof(Model))]
public sealed class MouthController : Component
{
    public ParameterBlend BlendMode { get; set; }

    /// <summary>From 0, shut, to 1.</summary>
    public float Opening { get; set; }

    protected override void OnLateUpdate()
    {
        foreach (var parameter in Get<Model>()!.Parameters)
        {
            if (parameter.Get<MouthParameter>() is not null)
                parameter.Blend(BlendMode, Opening);
        }
    }
}

/// <summary>Opens the mouth as wide as a sound is loud.</summary>
[Needs(typeof(MouthController))]
public sealed class MouthAudioInput : Component
{
    const float LongestLagSeconds = 0.04f;

    [Transient]
    public AudioSource? Source { get; set; }

    public float Gain { get; set; } = 1;

    /// <summary>From 0, which follows every flutter of the sound, to 1, which follows its syllables.</summary>
    public float Smoothing { get; set; }

    protected override void OnUpdate()
    {
        var mouth = Get<MouthController>()!;
        var wanted = Scalar.Clamp01((Source.OrNull()?.Amplitude ?? 0) * Gain);
        var share = Smoothing > 0 ? 1 - MathF.Exp(-Time.UnscaledDelta / (Smoothing * LongestLagSeconds)) : 1;
        mouth.Opening = float.Lerp(mouth.Opening, wanted, share);
    }
}
