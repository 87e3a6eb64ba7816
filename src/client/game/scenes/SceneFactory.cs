namespace Halvrin.Tavrune.Client.Game.Scenes;

/// <summary>Makes the scene object of a scene id; the caller initialises it.</summary>
public static class SceneFactory
{
    public static SceneBase CreateScene(int sceneId) => sceneId switch
    {
        SceneID.Login => new LoginScene(),
        SceneID.Battle => throw new ArgumentException("can not create battle scene"),
        _ => throw new ArgumentException($"can not create scene, sceneId = {sceneId}"),
    };
}
