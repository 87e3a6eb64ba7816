namespace Halvrin.Tavrune.Client.Game.Scenes.Effects;

/// <summary>News of an effect that masks may have to react to.</summary>
public abstract class EffectMaskEvent<TSelf> : GameEvent<TSelf> where TSelf : EffectMaskEvent<TSelf>, new()
{
    public uint EffectPlayID { get; private set; }

    public bool NotifyMask { get; private set; }

    public TSelf Fill(uint effectPlayID, bool notifyMask)
    {
        (EffectPlayID, NotifyMask) = (effectPlayID, notifyMask);
        return (TSelf)this;
    }
}

/// <summary>Queued when the effect's object has been shown.</summary>
public sealed class EffectShowEventArgs : EffectMaskEvent<EffectShowEventArgs>;

/// <summary>Raised at once when an effect stops by itself, while its object is still there.</summary>
public sealed class EffectBeforeStopEventArgs : EffectMaskEvent<EffectBeforeStopEventArgs>;

/// <summary>Queued when an effect has stopped by itself. The manager removes the effect on it.</summary>
public sealed class EffectPlayEndEventArgs : GameEvent<EffectPlayEndEventArgs>
{
    public uint EffectPlayID { get; private set; }

    public EffectPlayEndEventArgs Fill(uint effectPlayID)
    {
        EffectPlayID = effectPlayID;
        return this;
    }
}
