/*
 * Starts maze fights and seats helper monsters for the next one. Opening a fight narrows the
 * team-group table to one group, draws a row by weight, then looks up the team for the current
 * maze instance and hands it to the fight module. The helper execution only fills
 * TempFightTeamInfo, an array kept on the player and created with the first helper.
 */
namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The group of monster team rows to draw from.</summary>
sealed class FightExecution : InteractionExecution
{
    const int AnyInstance = -1;

    /// <summary>As the random mode of a row: it comes only once in a run.</summary>
    const int OnlyOnce = 2;

    protected override void LogRefusal(LogicLogger log) => log.Warning("Player has Stateful, serviceId = {0}", ServiceID);

    protected override void Open(MazePlayerVO player)
    {
        var group = Int(0);
        Occupy(player);
        var rows = CfgMonsterTeamGroupTable.Instance.Rows()
            .Where(row => row.GroupId == group && !player.ObsoleteMonsterGroupID.Contains(row.Id))
            .ToList();
        if (rows.Count == 0)
        {
            player.Logger.Error("not find group, group = {0}, serviceID = {1}", group, ServiceID);
            return;
        }

        // The weights are passed in the order of rows, so the drawn index fits that list.
        var drawn = rows[player.Maze.Random.PickIndex(rows.Select(row => row.Weight))];
        if (drawn.RandomMode == OnlyOnce)
            player.ObsoleteMonsterGroupID.Add(drawn.Id);
        Start(player, drawn);
    }

    void Start(MazePlayerVO player, CfgMonsterTeamGroupData row)
    {
        // InstanceId and MonsterTeamId run in parallel, and the first match wins, so a wildcard
        // hides what follows it. In instance 9, [7, -1] gives index 1, while [-1, 9] gives index
        // 0.
        var index = Array.FindIndex(row.InstanceId, cid => cid == AnyInstance || cid == player.Maze.MazeInstanceID);
        if (index < 0 || row.MonsterTeamId[index] == 0)
        {
            player.Logger.Error("not find monsterTeamID, teamGroupID = {0}, serviceID = {1}", row.Id, ServiceID);
            return;
        }

        MazeFightModule.Instance.StartFight(player, new(player.Maze, row.MonsterTeamId[index])
        {
            RushMode = row.BattleType,
            WinService = row.SuccessService,
            FailService = row.FailService,
            GiveUpService = row.GiveUpService,
        });
    }
}

/// <summary>A monster that helps in the next fight, its row. It needs a column that is free in both rows.</summary>
sealed class ChangeFightTeamExecution : BaseServiceActionExecution
{
    public override void Execute(MazePlayerVO player)
    {
        var (monsterCid, row) = (Int(0), Int(1));
        if (player.TempFightTeamInfo?.Contains(monsterCid) == true)
        {
            player.Logger.Error("ChangeFightTeamExecution error, dup monsterID {0}", monsterCid);
            return;
        }

        var slots = player.TempFightTeamInfo ?? new int[2 * MazeDollVO.FormationSize];
        // With no free column the search gives 0, which fails the pattern, and the player's slots
        // stay unchanged.
        if (GetFristFreePos(player, slots) is not (> 0 and var column))
            return;
        slots[MazeDollVO.BattlePosOf(row, column) - 1] = monsterCid;
        player.TempFightTeamInfo = slots;
    }

    /// <summary>
    /// Columns count from 1 and the second row starts FormationSize slots later, so column 2 needs
    /// a 0 at indexes 1 and 1 + FormationSize.
    /// </summary>
    static int GetFristFreePos(MazePlayerVO player, int[] slots) =>
        player.FreeColumns.FirstOrDefault(column => slots[column - 1] == 0 && slots[column - 1 + MazeDollVO.FormationSize] == 0);
}
