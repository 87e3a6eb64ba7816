namespace Halvrin.Tavrune.Client.Game.Battle.Stage;

/// <summary>Animates the cameras.</summary>
public static class CameraEffectUtil
{
    /// <summary>On every running camera that has a clip of that name.</summary>
    public static void PlayAllCameraAnimation(string animationName)
    {
        foreach (var camera in Camera.All)
        {
            if (camera.Get<ClipPlayer>() is { } player && player.Has(animationName))
                player.Play(animationName);
        }
    }
}
