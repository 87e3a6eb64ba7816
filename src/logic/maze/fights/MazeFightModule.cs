/*
 * Starts the pending fight of a player and handles the offer to settle it without playing.
 * StartFight either sends an offer, which QuickFightCheck later answers, or goes straight to
 * _StartFight, which builds the record and sends it out. A quick win skips the record and hands a
 * made-up result to FightOver. The state between these calls sits in player.CurrFightInfo:
 * WaitPlayerCheck marks an open offer, and FightID a fight that has its record.
 */
using Halvrin.Tavrune.Logic.Battle;
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Attributes;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Joins a run to its fights. They are played outside it: a record goes out, and a result comes back.</summary>
public sealed partial class MazeFightModule : MazeModule<MazeFightModule>
{
    /// <summary>As a power threshold: no team is strong enough.</summary>
    const int Never = -1;

    /// <summary>Makes the fight the pending one and starts it. One that fails to start is dropped.</summary>
    public void StartFight(MazePlayerVO player, MazeFightInfoVO fight)
    {
        var earlier = player.CurrFightInfo;
        player.CurrFightInfo = fight;
        try
        {
            StartFight(player);
        }
        catch when (fight.FightID is null)
        {
            // The earlier fight returns only while the new one has no id. After that the record
            // may already be out, and its result needs the new fight to be pending.
            player.CurrFightInfo = earlier;
            throw;
        }
    }

    /// <summary>Sends the pending fight out, or first offers to settle it at once.</summary>
    public void StartFight(MazePlayerVO player)
    {
        var fight = PendingFight(player);
        fight.WaitPlayerCheck = OffersQuickFight(player, fight.CfgMonsterTeamData);
        if (fight.WaitPlayerCheck)
            player.Send(new QuickFightCheckCommand(fight.CfgMonsterTeamData.Id));
        else
            _StartFight(player, fight);
    }

    public bool QuickFightCheck(MazePlayerVO player, QuickFightCheckOrder order)
    {
        if (PendingFight(player) is not { WaitPlayerCheck: true } fight)
            return false;
        // Cleared before acting, so a repeated answer to the same offer is refused.
        fight.WaitPlayerCheck = false;
        if (order.Quickly)
            FightOver(player, QuickVictory(player, fight.CfgMonsterTeamData));
        else
            _StartFight(player, fight);
        return true;
    }

    static MazeFightInfoVO PendingFight(MazePlayerVO player) =>
        player.CurrFightInfo ?? throw new InvalidOperationException("No fight is pending.");

    static bool OffersQuickFight(MazePlayerVO player, CfgMonsterTeamData team)
    {
        var thresholds = team.QuickBattleCE;
        // Grades past the end use the last threshold: with 100 and 200, grade 5 takes 200, and the
        // team needs more than that.
        var threshold = thresholds.Length == 0 ? Never : thresholds[Math.Min(player.MonsterGrade, thresholds.Length - 1)];
        if (threshold != Never && player.DollVOs.Sum(doll => doll.Power) > threshold)
            return true;
        // Every pair of parameter and minimum must be met. The length test matters because All is
        // true for an empty list.
        return team.QuickBattleParameter.Length > 0
            && team.QuickBattleParameter.Pairs().All(pair => player.GetPlayerParam(pair.First) >= pair.Second);
    }

    void _StartFight(MazePlayerVO player, MazeFightInfoVO fight)
    {
        if (fight.RushMode == BattleConstant.RushMode.NONE)
            fight.RushMode = player.ForceFightMode;
        // Fired before the record is built, so what these buffs change can still enter the fight.
        player.TriggerBuff(BuffTriggerType.FightStart, fight.RushMode, fight.CfgMonsterTeamData.Type);

        var record = CreateFightPOD(
            player,
            TakeLeftOver(player.MonsterTeamHPs, player.OccupiedElement),
            TakeLeftOver(player.MonsterTeamSkillEnergys, player.OccupiedElement));
        fight.FightID = record.ID;
        // The troop buffs are copied here and then cleared, so they serve one fight. Those of the
        // path node stay.
        record.Attacker.Buffs = [.. player.CurrPathNode.PlayerFightBuff, .. player.SelfTroopBattleBuff];
        record.Defender.Buffs = [.. player.CurrPathNode.MonsterFightBuff, .. player.EnemyTroopBattleBuff];
        player.SelfTroopBattleBuff.Clear();
        player.EnemyTroopBattleBuff.Clear();

        player.Send(new StartMazeFightCommand(player.Maze.ID, record));
        player.TriggerBuff(BuffTriggerType.CountFightTrigger, record.ID);
        player.Report(MazeConstant.Target.TYPE_CONDITION_RUSHMODE_FIGHT, [fight.RushMode]);
    }

    /// <summary>
    /// Removes the values as it reads them, so they serve one fight. Null makes the monsters start
    /// with full hit points and no energy.
    /// </summary>
    static int[]? TakeLeftOver(SlotMap<int, int[]> byElement, MazeElementVO? element) =>
        element is not null && byElement.Remove(element.ID, out var values) ? values : null;

    /// <summary>Every monster falls, and each doll pays a share of its hit points and gains some skill energy.</summary>
    static FightOverOrder QuickVictory(MazePlayerVO player, CfgMonsterTeamData team)
    {
        // The first value is a percentage of the maximum hit points, the second a flat amount of
        // energy. At 10 percent, a doll with 150 of 200 keeps 130.
        var cost = MazeConstant.Discrete.Values(MazeConstant.Discrete.QUICK_FIGHT_COST);
        return new()
        {
            FightResult = BattleConstant.FightResult.ATTACKER_WIN,
            Defender = [.. team.TeamUnit.Where(cid => cid != 0).Select(cid => new FightUnitPOD { MonsterCfgId = cid })],
            Attacker = player.DollVOs.ConvertAll(doll =>
            {
                // Only these two attributes are filled, as FightOver reads no others from the
                // attackers.
                var attributes = AttributeArray.Zero();
                attributes[TYPE_HP] = doll.HP - doll.MaxHP * cost[0].Percent();
                attributes[TYPE_SKILL_ENERGY] = doll.SkillEnergy + cost[1];
                return new FightUnitPOD { BattlePos = doll.BattlePos, Attributes = attributes };
            }),
        };
    }
}
