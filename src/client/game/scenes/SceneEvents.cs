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

public sealed class RemoveAdditiveSceneSuccessEventArgs : SceneIdEvent<RemoveAdditiveSceneSuccessEventArgs>;

public sealed class RemoveNormalSceneSuccessEventArgs : SceneIdEvent<RemoveNormalSceneSuccessEventArgs>;
