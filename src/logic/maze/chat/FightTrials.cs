using Halvrin.Tavrune.Logic.Battle;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Plays fights unseen and logs how they went, for balancing. Each costs the ids and the draw of a real one.</summary>
sealed class FightTrials(MazePlayerVO player)
{
    /// <summary>In a plan, a number up to this is a count, and a greater one is a monster team.</summary>
    const int MaxCount = 100;

    /// <summary>Fights one team again and again, from the same state each time.</summary>
    public void Repeat(int teamCid, int count, bool logsEach)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        var earlier = player.CurrFightInfo;
        List<BattleOverCommand> results = [];
        try
        {
            while (results.Count < count)
            {
                results.Add(Play(teamCid));
                if (logsEach)
                    LogFight(results.Count, results[^1]);
            }
        }
        catch
        {
            player.CurrFightInfo = earlier;
            throw;
        }

        LogMeans(results);
        player.CurrFightInfo = null;
    }

    /// <summary>Fights on at a grade, carrying wounds over, until one fight is lost. Only the wins stay on record.</summary>
    /// <param name="grade">The monster grade to fight at.</param>
    /// <param name="plan">Groups of teams, each closed by how often the one that is drawn from it is fought.</param>
    public void Chain(int grade, int[] plan)
    {
        var fights = plan.Where(number => number is > 0 and <= MaxCount).Sum();
        MazeChatModule.Bounded(fights, MazeChatModule.MaxTrialFights, "fights");
        var (gradeBefore, fightBefore) = (player.MonsterGrade, player.CurrFightInfo);
        var dollsBefore = player.DollVOs.ConvertAll(doll => (Doll: doll, doll.HP, doll.SkillEnergy));
        player.MonsterGrade = grade;
        try
        {
            if (WinsAll(GroupsOf(plan)))
                player.Logger.Warning("gm batch fight win");
            fightBefore = null;
        }
        finally
        {
            player.MonsterGrade = gradeBefore;
            player.CurrFightInfo = fightBefore;
            foreach (var (doll, hp, skillEnergy) in dollsBefore)
                (doll.HP, doll.SkillEnergy) = (hp, skillEnergy);
        }
    }

    static List<(List<int> Teams, int Count)> GroupsOf(int[] plan)
    {
        List<(List<int>, int)> groups = [];
        List<int> group = [];
        foreach (var number in plan)
        {
            if (number > MaxCount)
            {
                group.Add(number);
                continue;
            }

            groups.Add((group, number));
            group = [];
        }

        return groups;
    }

    // A plain loop: each group is drawn from when it is reached, after the fights before it and even for a count of
    // 0, and not when an earlier fight was lost.
    bool WinsAll(List<(List<int> Teams, int Count)> groups)
    {
        foreach (var (teams, count) in groups)
        {
            var teamCid = player.Maze.Random.Pick(teams);
            for (var i = 0; i < count; i++)
            {
                if (!WinsAgainst(teamCid))
                    return false;
            }
        }

        return true;
    }

    bool WinsAgainst(int teamCid)
    {
        var result = Play(teamCid);
        foreach (var unit in Attackers(result))
            MazeFightModule.TakeOverCondition(player, unit);
        if (IsWon(result))
            player.FightWinCount++;
        else
            player.Logger.Warning("gm batch fight fail , grade = {0}, monsterTeam = {1}", player.MonsterGrade, teamCid);
        return IsWon(result);
    }

    BattleOverCommand Play(int teamCid)
    {
        player.CurrFightInfo = new(player.Maze, teamCid);
        var record = MazeFightModule.Instance.CreateFightPOD(player, null, null);
        BaseBattleOrder[] orders =
            [new InitFightOrder { FightPOD = record, HolderID = player.Maze.ID }, new StartFightOrder { Pid = player.pid }];
        return BattleManager.Instance.VerificationFight(record.ID, record.BattleType, orders)
            ?? throw new InvalidOperationException($"The fight against team {teamCid} ended without a result.");
    }

    void LogFight(int number, BattleOverCommand result)
    {
        player.Logger.Warning(
            "gm fight count = {0}, fightResult = {1}, round = {2}, allDmg = {3}",
            number, IsWon(result), result.Round, DamageOf(result));
        foreach (var unit in Attackers(result))
        {
            var damage = result.DmgRecords.GetValueOrDefault(unit.MonsterCfgId);
            player.Logger.Warning("id = {0}, dmg = {1}, hp = {2}", unit.MonsterCfgId, damage, HPOf(unit));
        }
    }

    void LogMeans(List<BattleOverCommand> results)
    {
        var (count, wins) = (results.Count, results.Count(IsWon));
        player.Logger.Warning(
            "gm fight over, winCount = {0}, failCount = {1}, aveRound = {2}, aveDmg = {3} ",
            wins, count - wins, new FixedPoint(results.Sum(result => result.Round)) / count, results.Sum(DamageOf) / count);
        foreach (var units in results.SelectMany(Attackers).GroupBy(unit => unit.MonsterCfgId))
        {
            var damage = results.Sum(result => result.DmgRecords.GetValueOrDefault(units.Key));
            player.Logger.Warning("id = {0}, aveDmg = {1}, aveHp = {2}", units.Key, damage / count, units.Sum(HPOf) / count);
        }
    }

    static bool IsWon(BattleOverCommand result) => result.FightResult == BattleConstant.FightResult.ATTACKER_WIN;

    static long DamageOf(BattleOverCommand result) => result.DmgRecords.Values.Sum();

    static long HPOf(FightUnitPOD unit) => unit.Attributes[MazeConstant.Attributes.TYPE_HP].Rounded();

    static IEnumerable<FightUnitPOD> Attackers(BattleOverCommand result) =>
        result.Attacker.ArrFightUnitPOD.OfType<FightUnitPOD>();
}
