/*
 * Settles a fight once its result is known, whether it was played out or won at once. FightOver is
 * the way in and its order matters: it releases the element and the pending fight, records the
 * monsters, writes the dolls back, and only then fires buffs, pays rewards and runs the services
 * chosen by the result. Giving up skips kills, doll condition and damage score, but still unlocks
 * archives and runs its own services. Saving comes last, so that it covers all these changes.
 */
using Halvrin.Tavrune.Logic.Battle;
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.FightResult;
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Attributes;
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Target;

namespace Halvrin.Tavrune.Logic.Maze;

public sealed partial class MazeFightModule
{
    public bool FightOver(MazePlayerVO player, FightOverOrder order)
    {
        var fight = PendingFight(player);
        // A quick victory is settled before the fight has an id, so it passes here. A result for
        // another fight is turned down before anything has changed.
        if (fight.FightID is not null && fight.FightID != order.FightID)
            return false;
        var element = player.ReleaseElement();
        // Cleared before buffs and services run, so that a fight started by one of them is not
        // wiped here.
        player.CurrFightInfo = null;
        var (team, result) = (fight.CfgMonsterTeamData, order.FightResult);

        UnlockArchives(player, order.Defender);
        if (result != GIVE_UP)
            CountKills(player, order.Defender);
        if (result != GIVE_UP && !team.IsSaveStatus)
            WriteBackDolls(player, order.Attacker);
        // Comes after the write-back, so buffs meet the dolls as the fight left them.
        player.TriggerBuff(BuffTriggerType.FightOver, fight.RushMode, result);

        if (result == ATTACKER_WIN)
            RewardVictory(player, fight, element);
        player.RunServices(ServicesAfter(fight, result), element);
        if (result != GIVE_UP)
            ScoreDamage(player, team, order.DmgRecords.Values.Sum());

        player.TempFightTeamInfo = null;
        // Waits until the services have run, since they can revive dolls.
        MazePlayerModule.Instance.CheckAllDollDead(player);
        player.Maze.Save();
        return true;
    }

    /// <summary>Gives the living doll of a unit the hit points and the skill energy that the unit ended with.</summary>
    /// <returns>That doll, if there is one.</returns>
    internal static MazeDollVO? TakeOverCondition(MazePlayerVO player, FightUnitPOD unit)
    {
        // A helper can stand at the position of a doll it replaced. Without the first test, that
        // doll would take over the helper's hit points.
        if (unit.IsHelper || player.GetDollByPos(unit.BattlePos) is not { IsDead: false } doll)
            return null;
        doll.HP = unit.Attributes[TYPE_HP].Within(doll.MaxHP);
        doll.SkillEnergy = unit.Attributes[TYPE_SKILL_ENERGY].Within(MazeDollVO.MaxSkillEnergy);
        return doll;
    }

    /// <summary>
    /// Any result other than a win or giving up counts as a loss.
    /// </summary>
    static int[] ServicesAfter(MazeFightInfoVO fight, int result) => result switch
    {
        ATTACKER_WIN => fight.WinService,
        GIVE_UP => fight.GiveUpService,
        _ => fight.FailService,
    };

    static void UnlockArchives(MazePlayerVO player, List<FightUnitPOD> monsters)
    {
        foreach (var monster in monsters.Select(RowOf))
        {
            if (player.UnlockMonsters.Contains(monster.ArchivesID))
                continue;
            // Added at once, so a second monster of this fight with the same archive is not
            // announced again.
            player.UnlockMonsters.Add(monster.ArchivesID);
            player.Send(new NotifyMazeMonsterUnlockCommand(monster.Id));
        }
    }

    static void CountKills(MazePlayerVO player, List<FightUnitPOD> monsters)
    {
        // The monsters of a quick fight have no attributes.
        var fallen = monsters.Where(unit => unit.Attributes is null or [] || unit.Attributes[TYPE_HP].Rounded() < 1);
        foreach (var monster in fallen.Select(RowOf))
        {
            player.KillMonsterRecord.Raise(monster.Id, 1);
            player.Report(TYPE_CONDITION_KILL_MONSTER_TYPE, [monster.MonsterType]);
            player.Report(TYPE_CONDITION_KILL_MONSTER_FUNC_TYPE, [player.Maze.MazeInstanceID, monster.MonsterFuncType]);
            // Each fallen monster is reported once per doll: 2 monsters and 3 dolls make 6
            // reports. The copy keeps the loop valid if a report changes the formation.
            foreach (var doll in player.DollVOs.ToArray())
                player.Report(TYPE_CONDITION_KILL_MONSTER_SOUL_MONSTERID, [doll.SoulCfg.Id, monster.Id]);
        }
    }

    static CfgMonsterData RowOf(FightUnitPOD unit) => CfgMonsterTable.Instance.Require(unit.MonsterCfgId);

    static void WriteBackDolls(MazePlayerVO player, List<FightUnitPOD> units)
    {
        player.TriggerStep.Start(BuffTriggerType.DollBeforeDead);
        foreach (var unit in units)
        {
            if (TakeOverCondition(player, unit) is not { } doll)
                continue;
            // Death is resolved before the attributes are sent, so they go out with whatever that
            // step changed.
            doll.ResolveDeath(MazeDollVO.HurtInFight);
            doll.SendAttribute(TYPE_HP);
            doll.SendAttribute(TYPE_SKILL_ENERGY);
        }

        player.TriggerStep.End();
    }

    static void RewardVictory(MazePlayerVO player, MazeFightInfoVO fight, MazeElementVO? element)
    {
        // The counters go up first, so the buffs and checks below see this victory included.
        player.FightWinCount++;
        if (fight.IsBoss)
        {
            player.KillBossCount++;
            player.CalcExploreScore(MazeConstant.MazeType.TYPE_CHAPTER_ABYSS);
        }

        player.TriggerBuff(BuffTriggerType.KillMonsterTrigger);
        player.Recheck(TYPE_CHECK_KILL_MONSTER_NUM);
        player.Report(TYPE_CONDITION_FIGHT_OVER, [ATTACKER_WIN]);

        var drops = MazeDropModule.Instance.GetDrop(player, fight.CfgMonsterTeamData.Award);
        MazeBagModule.Instance.AddItems(player, drops);
        // Sent even when nothing dropped.
        player.Send(new ShowGetItemNoticeCommand(ShowGetItemNoticeCommand.FromFight, drops));
        if (element is not null)
            player.Report(TYPE_CONDITION_KILL_ELEMENT, [element.CID]);
    }

    static void ScoreDamage(MazePlayerVO player, CfgMonsterTeamData team, long damage)
    {
        if (team.DamageScoreValue is [_, ..] values)
        {
            // A list that is not empty must hold all five values. With 2, 1, 10, 0 and 500, a
            // damage of 100 scores 100 * 2 + 10 = 210, while 300 would score 610 and is cut to
            // 500. Damage beyond the int range counts as the largest int here, but RecordDamage
            // adds it in full.
            var (scale, exponent, offset, perPower, cap) = (values[0], values[1], values[2], values[3], values[4]);
            var score = FixedPoint.Pow(int.CreateSaturating(damage) * scale, exponent) + offset + player.InitPower * perPower;
            player.AddExploreScore += FixedPoint.Min(score, cap).Rounded();
            player.CalcExploreScore();
        }

        if (team.IsRecordDamage)
            player.RecordDamage += damage;
    }
}
