/*
 * OnStart looks up the default clip, and OnEnable and the scene event then lead to the same
 * PlayDelayed, which shows the first frame and schedules Play. Until OnStart has found a clip,
 * isAvailable is false and these calls do nothing.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Visuals;

/// <summary>Holds its object's clip on the first frame, then plays it a moment later, and again when the scene's extra parts have loaded.</summary>
public class LegacyAnimationController : Component
{
    public bool defaultUI;

    /// <summary>Seconds between showing the first frame and playing.</summary>
    public float delay = 0.1f;

    ClipPlayer? player;
    ClipState? defaultState;
    bool isAvailable;

    protected override void OnStart()
    {
        player = Get<ClipPlayer>();
        if (player is null)
            return;
        player.PlayOnEnable = false;
        isAvailable = player.DefaultClip is not null;
        if (!isAvailable)
            return;
        defaultState = player.StateOf(player.DefaultClip!.Name);
        if (defaultUI)
            GameEntry.Event.Subscribe<LoadSceneExtResEndEventArgs>(OnSceneExtrasLoaded);
        PlayDelayed();
    }

    protected override void OnEnable() => PlayDelayed();

    protected override void OnDestroy()
    {
        ModuleTimer.DeleteAllDelayCall(this);
        // Mirrors the condition under which OnStart subscribed.
        if (isAvailable && defaultUI)
            GameEntry.Event.Unsubscribe<LoadSceneExtResEndEventArgs>(OnSceneExtrasLoaded);
    }

    void OnSceneExtrasLoaded(LoadSceneExtResEndEventArgs loaded) => PlayDelayed();

    void PlayDelayed()
    {
        if (!isAvailable || !SceneObject.IsActiveInTree || defaultState is null)
            return;
        (defaultState.Time, defaultState.Weight, defaultState.Enabled) = (0, 1, true);
        // Sampling needs the state enabled at full weight to pose the object. Disabling it
        // afterwards holds that pose during the wait.
        player!.Sample();
        defaultState.Enabled = false;
        // Drops a pending call, so that triggers in quick succession lead to one Play.
        ModuleTimer.DeleteAllDelayCall(this);
        // The wait is counted in whole frames, rounded down: 0.25 seconds at a rate of 30 is 7
        // frames.
        ModuleTimer.AddDelayCall(this, (int)(delay * GameEntry.Base.m_FrameRate), Play);
    }

    void Play()
    {
        // The object may have been hidden during the wait; showing it again starts a new one.
        if (SceneObject.IsActiveInTree)
            player?.Play();
    }
}
