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

    /// <summary>The skeletal animation that <see cref="PlayAnimation"/> started last.</summary>
    public string? CurrentAnimationName { get; private set; }

    public int HeroPos { get; private set; }

    public int BattleUnitID { get; private set; }

    /// <summary>Plays the replacement of the name if the skeleton has that, else the name itself, else nothing.</summary>
    /// <param name="animationName">The animation asked for.</param>
    /// <param name="isLoop">Also used when the look changes.</param>
    /// <param name="preventInterrupt">Leaves the animation running if it is the current one.</param>
    /// <param name="clearFusion">Starts from the setup pose, without mixing.</param>
    /// <param name="playOneFrame">Holds the first frame.</param>
    public void PlayAnimation(
        string animationName, bool isLoop, bool preventInterrupt = false, bool clearFusion = false, bool playOneFrame = false)
    {
        _isLoop = isLoop;
        if (SceneObject.GetInDescendants<SkeletalPlayer>() is not { Data: { } data } player)
            return;
        var animation = data.FindAnimation(GetReplacedAnimationName(animationName)) ?? data.FindAnimation(animationName);
        if (animation is null || preventInterrupt && player.Current?.Animation == animation)
            return;

        if (clearFusion)
        {
            player.Skeleton?.SetToSetupPose();
            player.ClearTrack();
        }
        player.SetAnimation(animation, isLoop);
        player.TimeScale = playOneFrame ? 0 : 1;
        CurrentAnimationName = animation.Name;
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
        (_entityType, HeroPos, this.BattleUnitID) = (entityType, heroPos, BattleUnitID);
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
