namespace Halvrin.Tavrune.Client.Game.Scenes;

/// <summary>An event whose whole payload is a scene's id.</summary>
public abstract class SceneIdEvent<TSelf> : GameEvent<TSelf> where TSelf : SceneIdEvent<TSelf>, new()
{
    public int SceneID { get; private set; }

    public TSelf Fill(int sceneID)
    {
        SceneID = sceneID;
        return (TSelf)this;
    }
}

/// <summary>Asks the current procedure for another scene.</summary>
public sealed class ChangeSceneEventArgs : SceneIdEvent<ChangeSceneEventArgs>;

public sealed class AddAdditiveSceneSuccessEventArgs : SceneIdEvent<AddAdditiveSceneSuccessEventArgs>;

/// <summary>
/// A scene cannot be played on: its file, one of its own forms or a figure that it needs could not be loaded, from a damaged
/// bundle say. Whoever runs the scene takes the player out of it rather than leave them waiting for ever.
/// </summary>
public sealed class SceneCannotGoOnEventArgs : SceneIdEvent<SceneCannotGoOnEventArgs>
{
    /// <summary>The scene's own files, or something that they lack, are at fault.</summary>
    public const int CauseFiles = 0;

    /// <summary>A battle's commands hold a record that cannot be applied.</summary>
    public const int CauseRecord = 1;

    /// <summary>A battle's commands cast a skill that is no row of the tables.</summary>
    public const int CauseSkill = 2;

    /// <summary>Why it cannot go on, so that the player is not told that the files are damaged when a peer's commands are.</summary>
    public int Cause { get; private set; }

    public SceneCannotGoOnEventArgs Fill(int sceneID, int cause)
    {
        Cause = cause;
        return Fill(sceneID);
    }
}

public sealed class RemoveAdditiveSceneSuccessEventArgs : SceneIdEvent<RemoveAdditiveSceneSuccessEventArgs>;

public sealed class RemoveNormalSceneSuccessEventArgs : SceneIdEvent<RemoveNormalSceneSuccessEventArgs>;
