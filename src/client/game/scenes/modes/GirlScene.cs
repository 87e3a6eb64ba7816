namespace Halvrin.Tavrune.Client.Game.Scenes.Modes;

/// <summary>The meeting with one animated character. It is ready to be seen as soon as that has been shown.</summary>
public sealed class GirlScene : SceneBase
{
    public override int GetSceneID() => SceneID.Girl;

    public override void Initialize()
    {
        base.Initialize();
        GameEntry.Input.InitScaleGesture();
        GameEntry.Input.InitTapGesture();
        GameEntry.Event.Subscribe<LoadPuppetSuccessEventArgs>(OnPuppetShown);
    }

    public override void Shutdown()
    {
        GameEntry.Input.RemoveScaleGesture();
        GameEntry.Input.RemoveTapGesture();
        GameEntry.Event.Unsubscribe<LoadPuppetSuccessEventArgs>(OnPuppetShown);
    }

    void OnPuppetShown(LoadPuppetSuccessEventArgs e)
    {
        GameEntry.Event.Unsubscribe<LoadPuppetSuccessEventArgs>(OnPuppetShown);
        GameEntry.Event.Fire(this, LoadSceneExtResEndEventArgs.Acquire().Fill(SceneID.Girl));
    }
}
