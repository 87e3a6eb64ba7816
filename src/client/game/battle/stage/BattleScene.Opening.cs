/*
 * Leads from the loaded battle scene to the start of the fight. OnLoadEnded starts a sequence that
 * waits briefly, shows the UI, the heroes and the placeholders, and then takes either the boss
 * opening or the direct way to StartEntrance. That method only raises _EnemiesWaitingToShow;
 * UpdateEntrance brings the enemies on as their delays pass and, once none is left, schedules
 * BattleStart. Sequences and tweens are kept in fields so that StopOpening can end them midway.
 */
using System.Collections;

namespace Halvrin.Tavrune.Client.Game.Battle.Stage;

public abstract partial class BattleScene
{
    const float OpeningWait = 0.2f;

    // The running timed sequences of the opening, each under its own name, or null.
    Routine? m_CoPlayBossOpeningShow;
    Routine? m_CoStartBattleAfterSceneAnimation;
    Routine? m_CoPlayBossMoveCamera;
    Routine? m_CoPlayBossScaleCamera;

    // The boss camera work's running tweens, each of which replaces one of its kind; the placeholders' rises.
    Tween? m_TweenCameraScale;
    Tween? m_TweenCameraPosition;
    readonly List<Tween> tweens = [];

    bool _EnemiesWaitingToShow;
    float _enemyBornTimer;

    static void BattleStart()
    {
        if (BattleModule.Area.SceneEffect is not 0 and var effect)
        {
            BattleModule.PlayMountPointEffect(
                effect, Constant.MountPoint.PointSceneEffect, 0, World.Find(StageNames.Root),
                layer: Constant.Layer.battleEffectLayerID);
        }
        BattleStartEventArgs.Acquire().Fire();
    }

    void OnLoadEnded(LoadSceneExtResEndEventArgs e)
    {
        if (e.SceneID != SceneID.Battle)
            return;
        m_Background?.Active = true;
        Run(ref m_CoStartBattleAfterSceneAnimation, StartBattleAfterSceneAnimation());
    }

    /// <summary>Starts a sequence under its name. One that was already running under it stops.</summary>
    static void Run(ref Routine? handle, IEnumerator sequence)
    {
        handle?.Stop();
        handle = GameEntry.Timer.StartRoutine(sequence);
    }

    void StopOpening()
    {
        foreach (var sequence in (ReadOnlySpan<Routine?>)
            [m_CoPlayBossOpeningShow, m_CoStartBattleAfterSceneAnimation, m_CoPlayBossMoveCamera, m_CoPlayBossScaleCamera])
            sequence?.Stop();
        (m_CoPlayBossOpeningShow, m_CoStartBattleAfterSceneAnimation, m_CoPlayBossMoveCamera, m_CoPlayBossScaleCamera) =
            (null, null, null, null);
        m_TweenCameraScale?.Stop();
        m_TweenCameraPosition?.Stop();
        (m_TweenCameraScale, m_TweenCameraPosition) = (null, null);
        tweens.ForEach(tween => tween.Stop());
        _EnemiesWaitingToShow = false;
    }

    IEnumerator StartBattleAfterSceneAnimation()
    {
        yield return Wait.Seconds(OpeningWait);

        // A scene change during the wait takes the units' entities away before the stage itself shuts down.
        if (!IsFighting || _arrBattleUnitEnemyList.Concat(_arrBattleUnitHeroList).Any(view => view.IsDisposed))
            yield break;
        ShowBattleUIContentEventArgs.Acquire().FireNow();
        _arrBattleUnitHeroList.ForEach(hero => hero.Show());
        RaisePlaceholders();
        // The first boss that has a place gets the opening; a second one would enter through
        // UpdateEntrance like the other enemies.
        var boss = _arrBattleUnitEnemyList.Find(enemy => enemy.Monster.IsBoss && HasPlaceFor(enemy.BattleUnit.BattleUnitPOD));
        if (boss is not null)
            StartBossOpening(boss);
        else
            StartEntrance();
    }

    /// <summary>Column by column, the objects that hold no unit: those of the placeholders.</summary>
    void RaisePlaceholders()
    {
        for (var column = 0; column < Columns; column++)
        {
            if (m_BattleUnitHeroListByIndex[column] is { } holder && holder.Get<BattleDollElementComponent>() is null)
                Raise(column, holder);
        }
    }

    void Raise(int column, SceneObject holder)
    {
        var camera = _battleCameraComponent.Transform;
        tweens.Add(BattleDollElementComponent.Rise(holder, "battle_unit_init_empty" + column, () =>
            BattleUnitMoveEventArgs.Acquire().Fill(0, column, holder.Transform.Position, camera.Position).FireNow()));
    }

    void StartEntrance()
    {
        // The boss opening gets here only after several waits, and the fight may have ended in the
        // meantime.
        if (!IsFighting)
            return;
        // This is only logged. UpdateEntrance passes over enemies without a place, so they do not
        // hold up the start.
        if (!Array.TrueForAll(BattleModule.InitData.DefendUnitPODs, HasPlaceFor))
            _logger.Error("MonsterTeam.TeamUnit长度不能大于10");
        _EnemiesWaitingToShow = true;
    }

    /// <summary>
    /// To be called only while _EnemiesWaitingToShow is set: a call that finds no enemy left to
    /// wait for schedules BattleStart, and another call after it would schedule it again.
    /// </summary>
    void UpdateEntrance()
    {
        var delays = BattleModule.MonsterTeam.TeamBornEffectDelayTime;
        // Cleared first and set again by an enemy whose delay has not passed, so the pass that
        // brings on the last one leaves it false.
        _EnemiesWaitingToShow = false;
        foreach (var enemy in _arrBattleUnitEnemyList)
        {
            if (enemy.BattleUnitData.IsActived || !HasPlaceFor(enemy.BattleUnit.BattleUnitPOD))
                continue;
            // Positions count from 1 but the delays from index 0, and a position without a delay
            // gets 0. With delays of 0 and 0.5 and the timer at 0, position 1 comes on in the
            // first pass, and position 2 once the timer has reached 0.5.
            if (_enemyBornTimer >= (float)delays.ElementAtOrDefault(enemy.BattleUnitData.BattleUnitPos - 1))
                BringOnStage(enemy);
            else
                _EnemiesWaitingToShow = true;
        }
        if (!_EnemiesWaitingToShow)
            BattleModule.After(Constant.Battle.BattleStartWaitTimeAfterAllMonsterBorn, BattleStart);
        // Advanced after the checks, so a pass compares the delays with the time gathered before
        // its own frame.
        _enemyBornTimer += Time.Delta;
    }
}
