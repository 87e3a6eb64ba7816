using System.Collections;

namespace Halvrin.Tavrune.Client.Game.Battle.Stage;

public abstract partial class BattleScene
{
    const float OpeningWait = 0.2f;

    readonly List<Routine> sequences = [];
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
        Run(StartBattleAfterSceneAnimation());
    }

    void Run(IEnumerator sequence) => sequences.Add(GameEntry.Timer.StartRoutine(sequence));

    void StopOpening()
    {
        sequences.ForEach(sequence => sequence.Stop());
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
        placeholders.ForEach(Raise);
        var boss = _arrBattleUnitEnemyList.Find(enemy => enemy.Monster.IsBoss && HasPlaceFor(enemy.BattleUnit.BattleUnitPOD));
        if (boss is not null)
            StartBossOpening(boss);
        else
            StartEntrance();
    }

    void Raise(Placeholder placeholder)
    {
        var (column, holder, _) = placeholder;
        var camera = _battleCameraComponent.Transform;
        tweens.Add(BattleDollElementComponent.Rise(holder, "battle_unit_init_empty" + column, () =>
            BattleUnitMoveEventArgs.Acquire().Fill(0, column, holder.Transform.Position, camera.Position).FireNow()));
    }

    void StartEntrance()
    {
        if (!IsFighting)
            return;
        if (!Array.TrueForAll(BattleModule.InitData.DefendUnitPODs, HasPlaceFor))
            _logger.Error("MonsterTeam.TeamUnit长度不能大于10");
        _EnemiesWaitingToShow = true;
    }

    void UpdateEntrance()
    {
        var delays = BattleModule.MonsterTeam.TeamBornEffectDelayTime;
        _EnemiesWaitingToShow = false;
        foreach (var enemy in _arrBattleUnitEnemyList)
        {
            if (enemy.BattleUnitData.IsActived || !HasPlaceFor(enemy.BattleUnit.BattleUnitPOD))
                continue;
            if (_enemyBornTimer >= (float)delays.ElementAtOrDefault(enemy.BattleUnitData.BattleUnitPos - 1))
                BringOnStage(enemy);
            else
                _EnemiesWaitingToShow = true;
        }
        if (!_EnemiesWaitingToShow)
            BattleModule.After(Constant.Battle.BattleStartWaitTimeAfterAllMonsterBorn, BattleStart);
        _enemyBornTimer += Time.Delta;
    }
}
