/*
 * Enables pinch and tap for the scene, then waits for the character's load event. Success and
 * failure both end in EndLoading, which fires the event that reports the scene's loading as
 * finished.
 */
namespace Halvrin.Tavrune.Client.Game.Scenes.Modes;

/// <summary>
/// The meeting with one animated character. It is ready to be seen as soon as that has been shown, or has failed to load.
/// </summary>
public sealed class GirlScene : SceneBase
{
    public override int GetSceneID() => SceneID.Girl;

    public override void Initialize()
    {
        base.Initialize();
        GameEntry.Input.InitScaleGesture();
        GameEntry.Input.InitTapGesture();
        GameEntry.Event.Subscribe<LoadPuppetSuccessEventArgs>(OnPuppetShown);
        GameEntry.Event.Subscribe<LoadPuppetFailureEventArgs>(OnPuppetFailed);
    }

    public override void Shutdown()
    {
        GameEntry.Input.RemoveScaleGesture();
        GameEntry.Input.RemoveTapGesture();
        GameEntry.Event.Unsubscribe<LoadPuppetSuccessEventArgs>(OnPuppetShown);
        GameEntry.Event.Unsubscribe<LoadPuppetFailureEventArgs>(OnPuppetFailed);
    }

    void OnPuppetShown(LoadPuppetSuccessEventArgs e) => EndLoading();

    void OnPuppetFailed(LoadPuppetFailureEventArgs e)
    {
        EngineLog.Warning($"The character {e.AssetName} could not be loaded; the scene opens without her.");
        EndLoading();
    }

    void EndLoading()
    {
        // Unsubscribing before the report means that only the first result counts, and a character
        // loaded later in this scene does not report again. Shutdown repeats it for a scene that
        // is closed before any result came.
        GameEntry.Event.Unsubscribe<LoadPuppetSuccessEventArgs>(OnPuppetShown);
        GameEntry.Event.Unsubscribe<LoadPuppetFailureEventArgs>(OnPuppetFailed);
        GameEntry.Event.Fire(this, LoadSceneExtResEndEventArgs.Acquire().Fill(SceneID.Girl));
    }
}
