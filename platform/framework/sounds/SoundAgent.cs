using Halvrin.Tavrune.Engine.Audio;
using Halvrin.Tavrune.Engine.Maths;

namespace Halvrin.Tavrune.Framework.Sounds;

/// <summary>One playing of one sound. It is never reused, so whoever keeps it sees that very sound end.</summary>
public sealed class SoundAgent
{
    float fadeLevel;
    float? fadeOutSeconds;
    bool isPaused;

    internal SoundAgent(SoundRequest request, Transform parent)
    {
        Request = request;
        var parameters = request.Parameters;
        var holder = new SceneObject(Path.GetFileNameWithoutExtension(request.AssetName));
        holder.Transform.SetParent(parent);
        holder.Transform.Position = request.Position;
        Source = holder.Add<AudioSource>();
        (Source.Sound, Source.Loop, Source.Time) = (request.Sound.Asset, parameters.Loop, parameters.StartTime);
        (Source.Pan, Source.SpatialBlend, Source.MaxDistance) = (parameters.Pan, parameters.SpatialBlend, parameters.MaxDistance);
        Update(0);
        Source.Play();
    }

    public int SerialId => Request.SerialId;

    public SoundGroup Group => Request.Group;

    /// <summary>Destroyed when the sound is over.</summary>
    public AudioSource Source { get; }

    /// <summary>True until the sound is over, also while it is paused.</summary>
    public bool IsPlaying => Source.IsAlive() && (isPaused || Source.IsPlaying);

    internal SoundRequest Request { get; }

    internal void Update(float realElapseSeconds)
    {
        var parameters = Request.Parameters;
        var (target, seconds) = fadeOutSeconds is { } fadeOut ? (0, fadeOut) : (1, parameters.FadeInSeconds);
        fadeLevel = seconds > 0 ? Scalar.StepTowards(fadeLevel, target, isPaused ? 0 : realElapseSeconds / seconds) : target;
        Source.Volume = fadeLevel * parameters.Volume * Group.Volume;
        Source.Pitch = parameters.Pitch * Group.Pitch;
        Source.Mute = parameters.Mute || Group.Mute;
        if (fadeOutSeconds is not null && fadeLevel == 0)
        {
            Source.Stop();
            isPaused = false;
        }
    }

    /// <summary>A second stop can hasten the end, but not put it off.</summary>
    internal void Stop(float seconds)
    {
        fadeOutSeconds = MathF.Min(seconds, fadeOutSeconds ?? seconds);
        Update(0);
    }

    internal void SetPaused(bool paused)
    {
        isPaused = paused && IsPlaying;
        if (paused)
            Source.Pause();
        else
            Source.Resume();
    }

    internal void Release()
    {
        Source.SceneObject.DestroyNow();
        Request.Sound.Dispose();
    }
}

/// <summary>One request to play a sound.</summary>
sealed record SoundRequest(
    int SerialId, string AssetName, SoundGroup Group, SoundParameters Parameters, Vector3 Position, object? UserData,
    AssetLease<Sound> Sound);
