namespace Halvrin.Tavrune.Framework.Sounds;

/// <summary>How a request to play a sound ended.</summary>
public abstract class SoundEvent<TSelf> : GameEvent<TSelf> where TSelf : SoundEvent<TSelf>, new()
{
    public int SerialId { get; private set; }

    public string AssetName { get; private set; } = "";

    public object? UserData { get; private set; }

    internal TSelf Fill(SoundRequest request)
    {
        (SerialId, AssetName, UserData) = (request.SerialId, request.AssetName, request.UserData);
        return (TSelf)this;
    }
}

public sealed class SoundStartedEvent : SoundEvent<SoundStartedEvent>
{
    public SoundAgent Agent { get; private set; } = null!;

    internal SoundStartedEvent Fill(SoundAgent agent)
    {
        Agent = agent;
        return Fill(agent.Request);
    }
}

/// <summary>The sound could not be loaded, or its group was full of more important ones.</summary>
public sealed class SoundFailedEvent : SoundEvent<SoundFailedEvent>;
