namespace Halvrin.Tavrune.Client.Game.Battle.Playback;

/// <summary>Something that the playback shows over several frames: a round, a turn or a group of casts.</summary>
public interface IBattleAction
{
    bool IsComplete { get; }

    /// <summary>By which it can be asked to terminate before it is current; 0 for none.</summary>
    int UID { get; }

    void Start();

    void Update();

    /// <summary>Asks it to complete, now or soon.</summary>
    void Terminate(object? userData);

    void End();
}
