/*
 * Spreads the sights and sounds of one cast over time, all planned in a single call of Schedule.
 * Camera work, effects, sounds and hits turn the times of the action row into delays through
 * Delay, then hand a step to BattleModule.After or a delay to the effect player. A hit on a known
 * unit gets a damage step, and one that lands with damage also gets the effects and shakes of
 * ScheduleFlourishes. The instance keeps no changing state of its own.
 */
using static Halvrin.Tavrune.Client.Game.Battle.Skills.SkillEffectUtility;
using static Halvrin.Tavrune.Client.Shell.Constants.Constant.SkillEffectMountType;

namespace Halvrin.Tavrune.Client.Game.Battle.Skills;

/// <summary>Reads one skill action row into delayed calls and delayed effects, all counted from now.</summary>
sealed class CastTimeline(
    int skillCid, CfgSkillActionData action, BattleUnitData caster, List<BattleSkillHitPOD> hits, float extraDelay)
{
    const int WeakHitEffect = 1020000;
    const int CriticalEffect = 1000002;
    const int CriticalScreenEffect = 1000003;

    static readonly Shake WeakHit = new(Amplitude: 5, Seconds: 0.2f);
    static readonly Shake LastWeakHit = new(Amplitude: 15, Seconds: 0.2f);
    static readonly Shake Critical = new(Amplitude: 30, Seconds: 0.3f);

    static int EffectLayer => Constant.Layer.battleEffectLayerID;

    public void Schedule(bool isDamageSkill)
    {
        ScheduleCamera();
        // EffectIDList sets the count, and the lists of delays, mount points and mount types are
        // read at the same index. A shorter one throws here and leaves the sounds and hits below
        // unscheduled.
        for (var i = 0; i < action.EffectIDList.Length; i++)
        {
            var delay = Delay(action.EffectDelayTimeList[i]);
            PlayEffect(action.EffectIDList[i], action.EffectMountPointIDList[i], action.EffectMountPointType[i], delay);
        }
        ScheduleSound(action.SkillSound, action.SkillSoundDelayTime);
        foreach (var hit in hits)
            ScheduleHit(hit, isDamageSkill);

        // One impact sound serves the whole cast, however many units are hit. A single landed
        // critical hit picks the critical sound, but a cast without damage keeps the plain one
        // even if a hit is marked Crit.
        if (isDamageSkill && hits.Exists(hit => hit is { Hit: true, Crit: true }))
            ScheduleSound(action.CritHitSound, action.CritHitSoundDelayTime);
        else
            ScheduleSound(action.HitSound, action.HitSoundDelayTime);
    }

    static void PlayOn(TargetData target, int effect, int point, float delay) =>
        PlayMountPointEffect(target.monsterCid, effect, point, target.entityId, target.gameObject, delay, EffectLayer, 0);

    static void PlayOnScreen(int effect, int point, float delay) => PlayMountPointEffect(
        0, effect, point, 0, World.Find(StageNames.UICanvas), delay,
        Constant.Layer.uiLayerID, Constant.Engine.SortingOrderMaxValue);

    float Delay(FixedPoint time) => (float)time + extraDelay;

    void At(FixedPoint time, Action step) => BattleModule.After(Delay(time), step);

    void ScheduleCamera()
    {
        if (action.PlayRoarEffect)
            At(action.PlayRoarEffectDelayTime, () => CameraEffectUtil.PlayAllCameraAnimation(action.PlayAllCameraAnimation));
        if (action.BlackMaskDuration > 0)
        {
            // With a BlackMaskDelayTime of 1, a BlackMaskDuration of 2 and an extraDelay of 0.5,
            // the stage darkens after 1.5 seconds and is restored after 3.5.
            At(action.BlackMaskDelayTime, () => DoBattleElementChangeDark(skillCid, action.Id, caster, hits));
            At(action.BlackMaskDelayTime + action.BlackMaskDuration, DoBattleElementDarkRestore);
        }
        foreach (var (i, duration) in action.ShakeDuration.Index())
        {
            var amplitude = (float)action.ShakeRange[i];
            At(action.ShakeDelayTime[i], () => OnShakeScreen(amplitude));
            At(action.ShakeDelayTime[i] + duration, OnStopShakeScreen);
        }
    }

    void PlayEffect(int effect, int point, int mountType, float delay)
    {
        if (mountType == SCENE)
            PlayMountPointEffect(0, effect, point, 0, BattleModule.Current.GetMonsterTeamSceneRoot(), delay, EffectLayer, 0);
        else if (mountType == Constant.SkillEffectMountType.UI)
            PlayOnScreen(effect, point, delay);

        // GetEffectTargetObjs gives an empty list for a mount kind outside its own cases, so the
        // scene and screen effects played above are not played a second time here.
        foreach (var target in GetEffectTargetObjs(mountType, caster, hits))
        {
            // An unattached effect gets the position the mount point has now, while the cast is
            // being scheduled, and does not follow a unit that moves before the delay ends.
            if (mountType is SELF_UNATTACHED or TARGET_UNATTACHED)
                PlayNormalEffect(effect, target.gameObject.Transform.RequireMountPoint(point).Position, delay, 0, EffectLayer);
            else
                PlayOn(target, effect, point, delay);
        }
    }

    void ScheduleSound(int sound, FixedPoint time)
    {
        if (sound != 0)
            At(time, () => GameEntry.Sound.PlaySound(sound, Constant.SoundGroup.ENVIRONMENT));
    }

    void ScheduleHit(BattleSkillHitPOD hit, bool isDamageSkill)
    {
        if (GameEntry.Data.Battle.GetBattleUnitData(hit.UnitID) is not { } target)
            return;
        if (action.FlyEffectID != 0)
            BattleCreateSkillFlyEffectEventArgs.Acquire().Fill(skillCid, action.Id, caster.BattleUnitID, hit).Fire();
        At(action.ShowDamageDelayTime, () =>
        {
            target.BattleUnit.BeHit(skillCid, isDamageSkill, hit.Hit, hit.Crit, hit.Immunity);
            BattleShowDamageToLuaEventArgs.Acquire().Fill(caster.BattleUnitID, skillCid, hit).FireNow();
        });
        if (hit.Hit && isDamageSkill)
            ScheduleFlourishes(hit, target);
    }

    void ScheduleFlourishes(BattleSkillHitPOD hit, BattleUnitData target)
    {
        if (action.HitEffect != 0)
            PlayWhereHit(target, action.HitEffect);

        // WeakNum is read at scheduling time, not when the blow lands. With a matching element, a
        // WeakNum of 3 gives the weak-hit effect and the shake of 5, while 1 gives only the
        // stronger shake of 15.
        if (target.WeakNum > 0 && target.WeakTypes.Contains(hit.ElementType))
        {
            if (target.WeakNum > 1)
                PlayWhereHit(target, WeakHitEffect);
            ScheduleShake(target.WeakNum > 1 ? WeakHit : LastWeakHit);
        }

        // An enemy that never had a weak point counts as broken too.
        var isBroken = target.WeakNum < 1 && target.BattleUnit.BattleUnitPOD.TroopType == Constant.BattleUnitTroopType.DEFEND;
        // A plain hit on a DEFEND unit with a WeakNum of 0 therefore gets the critical effects
        // too, while an ATTACK unit gets them from a critical hit alone.
        if (!hit.Crit && !isBroken)
            return;
        PlayWhereHit(target, CriticalEffect);
        PlayOnScreen(CriticalScreenEffect, Constant.MountPoint.PointRoot, Delay(action.ShowDamageDelayTime));
        ScheduleShake(Critical);
    }

    void PlayWhereHit(BattleUnitData target, int effect) =>
        PlayOn(TargetData.Of(target), effect, Constant.MountPoint.PointHit, Delay(action.HitEffectDelayTime));

    /// <summary>
    /// The stop is scheduled from inside the step, so Seconds counts from the moment the shake
    /// begins and needs no extraDelay.
    /// </summary>
    void ScheduleShake(Shake shake) => At(action.HitEffectDelayTime, () =>
    {
        OnShakeScreen(shake.Amplitude);
        BattleModule.After(shake.Seconds, OnStopShakeScreen);
    });

    readonly record struct Shake(float Amplitude, float Seconds);
}
