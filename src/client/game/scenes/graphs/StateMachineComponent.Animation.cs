namespace Halvrin.Tavrune.Client.Game.Scenes.Graphs;

public abstract partial class StateMachineComponent
{
    /// <summary>The player's units, and every host outside battles. An enemy's type is its grade.</summary>
    const int HeroType = 0;

    const int TypeWithDeathAnimation = 4;

    SkeletalPlayer? m_SkeletonAnimation;
    ClipPlayer? m_LegacyAnimation;
    int _entityType;

    /// <summary>Whether the damaged look is on.</summary>
    bool _transformState;

    bool _isLoop;

    // Remembered from the last request, and read by nothing yet.
    bool _preventInterrupt;
    bool _clearFusion;
    bool _playOneFrame;

    int _heroPos;
    int _BattleUnitID;

    // The replacement name of the last animation started, also when the skeleton lacked it and the requested one
    // played instead: graphs that wait for the current animation to end then go on at once, as they always have.
    string? m_CurrentAnimationName;

    /// <summary>The replacement name under which <see cref="PlayAnimation"/> last started an animation.</summary>
    public string? CurrentAnimationName => m_CurrentAnimationName;

    public int HeroPos => _heroPos;

    public int BattleUnitID => _BattleUnitID;

    /// <summary>Plays the replacement of the name if the skeleton has that, else the name itself, else nothing.</summary>
    /// <param name="animationName">The animation asked for.</param>
    /// <param name="isLoop">Also used when the look changes.</param>
    /// <param name="preventInterrupt">Leaves the animation running if it is the current one.</param>
    /// <param name="clearFusion">Starts from the setup pose, without mixing.</param>
    /// <param name="playOneFrame">Holds the first frame.</param>
    public void PlayAnimation(
        string animationName, bool isLoop, bool preventInterrupt = false, bool clearFusion = false, bool playOneFrame = false)
    {
        (_isLoop, _preventInterrupt, _playOneFrame, _clearFusion) = (isLoop, preventInterrupt, playOneFrame, false);
        if (SceneObject.GetInDescendants<SkeletalPlayer>() is not { Data: { } data } player)
            return;
        var name = GetReplacedAnimationName(animationName);
        if (preventInterrupt && player.Current?.Animation.Name == name)
            return;
        if ((data.FindAnimation(name) ?? data.FindAnimation(animationName)) is not { } animation)
            return;

        if (clearFusion)
        {
            player.Skeleton?.SetToSetupPose();
            player.ClearTrack();
        }
        player.SetAnimation(animation, isLoop);
        player.TimeScale = playOneFrame ? 0 : 1;
        m_CurrentAnimationName = name;
    }

    public void PlayLegacyAnimation(string animationName) => SceneObject.GetInDescendants<ClipPlayer>()?.Play(animationName);

    /// <summary>False only while that animation is the current one and has not yet reached its end.</summary>
    public bool IsAnimationEnd(string? animationName)
    {
        m_SkeletonAnimation = m_SkeletonAnimation.OrNull() ?? SceneObject.GetInDescendants<SkeletalPlayer>();
        return m_SkeletonAnimation?.Current is not { } entry || entry.Animation.Name != animationName || entry.IsComplete;
    }

    public bool IsLegacyAnimationEnd()
    {
        m_LegacyAnimation = m_LegacyAnimation.OrNull() ?? SceneObject.GetInDescendants<ClipPlayer>();
        return m_LegacyAnimation is not { IsPlaying: true };
    }

    /// <summary>A true state turns the damaged look on, for good.</summary>
    public void SetTransformState(int entityType, bool state, int heroPos, int BattleUnitID)
    {
        (_entityType, _heroPos, _BattleUnitID) = (entityType, heroPos, BattleUnitID);
        if (!state)
            return;
        _transformState = true;
        PlayAnimation(SceneObject.GetInDescendants<SkeletalPlayer>()?.AnimationName ?? "", _isLoop);
    }

    string GetReplacedAnimationName(string requested) => (_entityType, requested) switch
    {
        (HeroType, "hit") when _transformState => "hit_1",
        (HeroType, _) when _transformState => "idle_1",
        (HeroType, "hit_1") => "hit",
        (not HeroType, "attack01" or "attack02" or "hit") or (TypeWithDeathAnimation, "die") => requested,
        _ => "idle",
    };
}
