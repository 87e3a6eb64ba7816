/*
 * Plays the entrance of a boss before the other enemies come on. StartBossOpening launches three
 * sequences side by side: one shows the warning, brings the boss on and restores the camera, while
 * the other two move and zoom the camera step by step from the team row. They share the camera and
 * its two tweens but do not wait for one another, so only their durations keep them apart. The
 * first one ends in StartEntrance, which goes on to the remaining enemies.
 */
using System.Collections;

namespace Halvrin.Tavrune.Client.Game.Battle.Stage;

public abstract partial class BattleScene
{
    const string WarningForm = "BattleWarningUI";
    const float WaitBeforeWarning = 1;
    const float BOSS_SHOW_CAMERA_RESTORE_DURATION = 0.3f;
    const float SamePlace = 0.00001f;

    /// <summary>As the anchor of a camera move: the formation as a whole. Any other value is an enemy's position.</summary>
    const int WholeFormation = 0;

    void StartBossOpening(BattleElementComponent boss)
    {
        var (team, bornTime) = (BattleModule.MonsterTeam, boss.Monster.BornActionDuration);
        Run(ref m_CoPlayBossOpeningShow, PlayBossOpeningShow(boss));
        Run(ref m_CoPlayBossMoveCamera, PlayBossMoveCamera(team, bornTime));
        Run(ref m_CoPlayBossScaleCamera, PlayBossScaleCamera(team, bornTime));
        // Zip stops at the shorter list, so an effect without a delay is not played.
        foreach (var (effect, delay) in team.EffectID.Zip(team.EffectDelayTime))
            BattleModule.PlayNormalEffect(effect, Vector3.Zero, (float)delay + Constant.Battle.bossShowWarningDuration);
    }

    IEnumerator PlayBossOpeningShow(BattleElementComponent boss)
    {
        yield return Wait.Seconds(WaitBeforeWarning);
        GameEntry.UI.OpenUIFormByName(WarningForm, Constant.UILayer.Top);
        yield return Wait.Seconds(Constant.Battle.bossShowWarningDuration);
        BringOnStage(boss);
        yield return Wait.Seconds((float)boss.Monster.BornActionDuration);

        if (Vector3.Distance(_battleCameraComponent.Transform.Position, _battleCameraInitPos) >= SamePlace)
            MoveCamera(_battleCameraInitPos, BOSS_SHOW_CAMERA_RESTORE_DURATION);
        if (_battleCameraComponent.Size != m_CameraInitSize)
            ZoomCamera(m_CameraInitSize, BOSS_SHOW_CAMERA_RESTORE_DURATION);
        // Waits even when the camera was already in place, so StartEntrance comes 0.3 seconds
        // after the birth time in either case.
        yield return Wait.Seconds(BOSS_SHOW_CAMERA_RESTORE_DURATION);
        StartEntrance();
    }

    IEnumerator PlayBossScaleCamera(CfgMonsterTeamData team, FixedPoint bornTime)
    {
        yield return Wait.Seconds(Constant.Battle.bossShowWarningDuration);
        FixedPoint total = 0;
        foreach (var (i, factor) in team.CameraSizeScaleChangeList.Index())
        {
            var (delay, duration) = (team.CameraSizeScaleChangeDelayTime[i], team.CameraSizeScaleChangeDuration[i]);
            total += delay + duration;
            // A step that ends past the birth time is logged but still played. With a bornTime of
            // 3, steps of 1 + 1 and 0.5 + 1 bring total to 3.5, so the second one is reported.
            if (bornTime < total)
                _logger.Error("镜头缩放时长超过怪物出生时长");
            yield return Wait.Seconds((float)delay);
            // The factor applies to the size the camera has now, so factors build on each other:
            // from a size of 5, factors of 0.8 and 1.5 lead to 4 and then 6.
            ZoomCamera(_battleCameraComponent.Size * (float)factor, (float)duration);
            yield return Wait.Seconds((float)duration);
        }
    }

    IEnumerator PlayBossMoveCamera(CfgMonsterTeamData team, FixedPoint bornTime)
    {
        yield return Wait.Seconds(Constant.Battle.bossShowWarningDuration);
        FixedPoint total = 0;
        foreach (var (i, pointCid) in team.CameraMoveMountPointID.Index())
        {
            var (delay, duration) = (team.CameraMoveDelayTime[i], team.CameraMoveDuration[i]);
            total += delay + duration;
            if (bornTime < total)
                _logger.Error("镜头移动时长超过怪物出生时长");
            // A step without its anchor or mount point is skipped along with its waits, so later
            // steps come sooner, though total still counts it.
            if (AnchorOf(team.CameraMoveMountPointType[i])?.Transform.FindMountPoint(pointCid) is not { } point)
                continue;
            // The point is read before the delay, and the camera keeps its own Z, so the move only
            // slides it across the stage.
            var target = point.Position with { Z = _battleCameraComponent.Transform.Position.Z };
            yield return Wait.Seconds((float)delay);
            MoveCamera(target, (float)duration);
            yield return Wait.Seconds((float)duration);
        }
    }

    /// <summary>
    /// A position that no enemy in the list holds gives null, which makes the caller skip the step.
    /// </summary>
    SceneObject? AnchorOf(int kind) => kind == WholeFormation
        ? BattleModule.Current.GetMonsterTeamSceneRoot()
        : _arrBattleUnitEnemyList.Find(enemy => enemy.BattleUnitData.BattleUnitPos == kind)?.EntityRoot;

    // Each of the two replaces a running tween of its kind.
    void MoveCamera(Vector3 target, float seconds) => m_TweenCameraPosition =
        TweenUtil.TweenPosition(_battleCameraComponent.SceneObject, seconds, _battleCameraComponent.Transform.Position, target);

    void ZoomCamera(float size, float seconds) =>
        m_TweenCameraScale = TweenUtil.TweenCameraSize(_battleCameraComponent, seconds, _battleCameraComponent.Size, size);
}
