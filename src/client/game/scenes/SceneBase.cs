namespace Halvrin.Tavrune.Client.Game.Scenes;

/// <summary>The behaviour of a game mode while its scene is shown.</summary>
public abstract class SceneBase
{
    Camera? _mainCamera;

    public Camera? MainCamera => _mainCamera.OrNull() ?? Camera.Main;

    public abstract int GetSceneID();

    /// <summary>Subclasses call this first.</summary>
    public virtual void Initialize()
    {
        _mainCamera = Camera.Main;
        SceneManager.getInstance().CurrScene = this;
    }

    public virtual void Update(float elapseSeconds, float realElapseSeconds)
    {
    }

    public virtual void Shutdown()
    {
    }
}
