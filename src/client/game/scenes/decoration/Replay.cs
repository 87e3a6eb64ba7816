namespace Halvrin.Tavrune.Client.Game.Scenes.Decoration;

/// <summary>For previews of effects: loads its scene again on a timer and on the space key, in place of all others.</summary>
public sealed class Replay : Component
{
    public bool AutoReplay = true;
    public float replayTimer = 1.5f;
    public float playSpeed = 1;

    float myTime;
    Scene myScene = null!;

    protected override void OnStart() => (myTime, myScene) = (replayTimer, World.ActiveScene);

    protected override void OnUpdate()
    {
        myTime -= Time.Delta;
        Time.Scale = playSpeed;
        if (!(AutoReplay && myTime <= 0) && !Input.WasReleased(Key.Space))
            return;
        myTime = replayTimer;
        World.LoadSceneAsync(myScene.Name, additive: false);
    }
}
