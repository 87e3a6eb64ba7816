/*
 * Carries out what the unit's graph orders: animations, effects, sounds, movement, the boss's fade
 * and the dodge. Actions read the unit's record and act through its view, and return at once;
 * whatever takes time runs as a routine or a delayed call. Some leave state behind for later: the
 * recorded control mask and the dodge flag are read by conditions, and the spotlight's play ID is
 * needed to switch it off.
 */
using System.Collections;

namespace Halvrin.Tavrune.Client.Game.Battle.Graphs;

public sealed partial class BattleStateMachineComponent
{
    const float CastingStep = 3;
    const float BossFadeSeconds = 1.5f;
    const float DodgeReach = 0.15f;
    const float DodgeStepSeconds = 0.05f;

    /// <summary>
    /// The fixed seed makes each component draw the same sequence of numbers, so the choice of
    /// voice lines repeats from one fight to the next.
    /// </summary>
    readonly Random m_Random = new(0);

    uint m_SpotLightPlayID;
    bool m_IsDodgeShaking;

    /// <summary>
    /// Moves in a straight line from wherever the transform is when the routine first runs. With a
    /// duration of 0.05 and ticks of 0.02 the fractions are 0.4, 0.8 and 1. A duration of zero or
    /// less skips the loop and puts the transform on the target without a wait.
    /// </summary>
    public static IEnumerator TweenLocalPos(Transform trans, Vector3 targetPos, float duration)
    {
        var start = trans.LocalPosition;
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Time.Delta;
            trans.LocalPosition = Vector3.Lerp(start, targetPos, Math.Min(elapsed / duration, 1));
            yield return null;
        }
        trans.LocalPosition = targetPos;
    }

    /// <summary>A unit that was hit, or missed, is so no longer.</summary>
    void ActionClearBeHitState() => Unit.IsBeHit = Unit.IsDodge = Unit.IsBeCrit = false;

    void ActionSetIsDodge(IVisualScriptParam param) => Unit.IsDodge = param.getParamAsBoolean(2);

    /// <summary>Back to the middle of its place, at its own depth.</summary>
    void ActionBackToPosition() => View.MoveToPos(0, 0);

    /// <summary>
    /// Sets the mask that ConditionControlStateChange compares with. Until this runs after a
    /// change, that condition stays true.
    /// </summary>
    void ActionRecordControlType() => m_ControlState = GetControlState();

    void ActionShake() => View.StartShake();

    void ActionPlayBornAnimation()
    {
        PlayAnimation(View.Monster.BornAnimationName, isLoop: false, clearFusion: true);
        StartRoutine(ShowElementNextFrame());
    }

    IEnumerator ShowElementNextFrame()
    {
        yield return null;
        // The view may have been disposed during the wait, and its renderers must not be touched
        // then.
        if (View.IsDisposed)
            yield break;
        View.ShowAllRenderers();
        View.InitBrightnessEffect();
    }

    void ActionMoveToPositionBySkill()
    {
        var position = Transform.LocalPosition;
        // A unit at height 1 that casts with a skill action heads for 4. Without an action the
        // target is its present place.
        View.MoveToPos(position.X, position.Y + (Unit.CastingSkillActionCid == 0 ? 0 : CastingStep));
    }

    void ActionPlaySkillAction()
    {
        if (Unit.CastingSkillActionCid == 0)
        {
            EngineLog.Error("BattleStateMachine.ActionPlaySkillAction: SkillActionCid == 0.");
            return;
        }
        var action = CfgSkillActionTable.Instance.Require(Unit.CastingSkillActionCid);
        // An action without an animation is a valid entry and ends quietly, unlike the missing
        // action above, which is logged.
        if (action.AnimationName == "")
            return;
        // The name is fixed when the call is scheduled, so a new cast during the delay doesn't
        // change which animation plays.
        if (action.AnimationDelayTime > 0)
            BattleModule.After((float)action.AnimationDelayTime, () => PlayAnimation(action.AnimationName, isLoop: false));
        else
            PlayAnimation(action.AnimationName, isLoop: false);
    }

    void ActionPlaySkillSound()
    {
        if (Unit.CastingSkillCid == 0)
            EngineLog.Error("播放技能释放CV出错，当前没有释放技能。");
        else if (CfgSkillTable.Instance.Require(Unit.CastingSkillCid).SkillCV is [_, ..] lines)
            GameEntry.Sound.PlaySound(lines[m_Random.Next(lines.Length)], Constant.SoundGroup.CHARACTER);
    }

    void ActionPlayAnimationByControlState()
    {
        // A control freezes the unit if it is flagged so or has a skeleton animation name. Frozen
        // means one held frame of idle; without a control both lookups give their defaults and
        // idle loops.
        var isFrozen = ShownControl(ControlStateConst.FreezeInControls)
            || ShownControl(ControlStateConst.SkeletonAnimationNames) is { Length: > 0 };
        PlayAnimation("idle", isLoop: !isFrozen, playOneFrame: isFrozen);
    }

    void ActionPlayEffectByControlState()
    {
        // Zero stands both for a control without an effect and for no control at all, and neither
        // plays anything.
        if (ShownControl(ControlStateConst.WorkingEffects) is not 0 and var effect)
            PlayOnUnit(effect, Constant.MountPoint.Point_FrontHit);
    }

    void ActionPlaySoundByControlState() =>
        GameEntry.Sound.PlaySound(ShownControl(ControlStateConst.WorkingSounds), Constant.SoundGroup.ENVIRONMENT);

    void ActionPlayLegacyAnimationByControlState()
    {
        if (ShownControl(ControlStateConst.WorkingAnimations) is { Length: > 0 } clip)
            PlayLegacyAnimation(clip);
    }

    /// <summary>The entry of the control that is shown; the default without one.</summary>
    T? ShownControl<T>(List<T> entries) => GetTopLevelActiveControlTypeIndex() is >= 0 and var index ? entries[index] : default;

    void ActionSpotLightOn()
    {
        // Only one play ID is kept, so the light has to go off before it is switched on again.
        m_SpotLightPlayID = PlayOnUnit(BattleModule.Area.SceneShowEffect[0], Constant.MountPoint.PointRoot);
        View.ChangeBrightness(isActing: true);
    }

    void ActionSpotLightOff()
    {
        // Zero means that no light is playing, so switching off twice stops the effect just once.
        if (m_SpotLightPlayID != 0)
            BattleModule.StopEffect(m_SpotLightPlayID);
        m_SpotLightPlayID = 0;
        View.ChangeBrightness(isActing: false);
    }

    uint PlayOnUnit(int effect, int point) =>
        PlayMountPointEffect(effect, point, View.EntityID, SceneObject, 0, 0, Constant.Layer.battleEffectLayerID);

    void ActionDead()
    {
        // A boss with a figure darkens first and dies at the end of the routine; others die at
        // once.
        if (View is { IsBossGrade: true, Figure: { } figure })
            StartRoutine(FadeAndDie(figure.GetOrAdd<RendererDarkComponent>()));
        else
            View.Dead();
    }

    IEnumerator FadeAndDie(RendererDarkComponent dark)
    {
        for (var elapsed = 0f; elapsed < BossFadeSeconds;)
        {
            elapsed += Time.Delta;
            // The share of black grows with time: after 0.75 of the 1.5 seconds it is one half.
            dark.ChangeColor(Color.Mix(Color.White, Color.Black, elapsed / BossFadeSeconds));
            yield return null;

            // The figure is back in the pool by then.
            if (View.IsDisposed)
                yield break;
        }
        dark.ChangeColor(Color.Black);
        View.Dead();
    }

    void ActionPlayDodgeShake()
    {
        // ConditionIsDodgeShakeEnd makes the same split, waiting for the flag of a boss and for
        // the end of the animation otherwise. Change both together.
        if (View.IsBossGrade)
            StartRoutine(DodgeShake());
        else
            PlayAnimation(Dodge, isLoop: false);
    }

    IEnumerator DodgeShake()
    {
        m_IsDodgeShaking = true;
        var place = Transform.LocalPosition;
        // The offsets all count from the starting place, so they don't add up, and the closing 0
        // brings the boss back exactly. Four steps of 0.05 seconds take at least 0.2 seconds in
        // all.
        foreach (var side in new[] { DodgeReach, -DodgeReach, DodgeReach, 0 })
            yield return TweenLocalPos(Transform, place + Vectors.Right * side, DodgeStepSeconds);
        m_IsDodgeShaking = false;
    }
}
