namespace Halvrin.Tavrune.Client.Game.Scenes;

/// <summary>The login is all forms, so its scene does nothing.</summary>
public sealed class LoginScene : SceneBase
{
    public override int GetSceneID() => SceneID.Login;
}
