namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The fight that the player is about to start, or is in.</summary>
public sealed class MazeFightInfoVO : BaseMazeVO
{
    internal const int BossTeam = 2;

    public MazeFightInfoVO(Maze maze, int monsterTeamCid) : base(maze) =>
        CfgMonsterTeamData = CfgMonsterTeamTable.Instance.Require(monsterTeamCid);

    public CfgMonsterTeamData CfgMonsterTeamData { get; }
    public bool IsBoss => CfgMonsterTeamData.Type == BossTeam;
    public int RushMode { get; set; }

    /// <summary>The player was offered a quick fight and has not answered.</summary>
    public bool WaitPlayerCheck { get; set; }

    /// <summary>Null until the fight has been sent out.</summary>
    public string? FightID { get; set; }

    public int[] WinService { get; init; } = [];
    public int[] FailService { get; init; } = [];
    public int[] GiveUpService { get; init; } = [];

    // The buffs that units start with, by battle position.
    public SlotMap<int, List<int>> DollBattleBuffs { get; } = [];
    public SlotMap<int, List<int>> MonsterBattleBuffs { get; } = [];

    List<int> MonsterPositions => [.. Occupied(CfgMonsterTeamData.TeamUnit).Select(slot => slot.BattlePos)];

    /// <summary>The slots of a team that hold a monster.</summary>
    public static IEnumerable<(int BattlePos, int MonsterCid)> Occupied(int[] slots) =>
        slots.Select((cid, i) => (BattlePos: i + 1, MonsterCid: cid)).Where(slot => slot.MonsterCid != 0);

    public void BuffDolls(List<MazeDollVO> team, int[] buffCids) =>
        Grant(DollBattleBuffs, team.Select(doll => doll.BattlePos), buffCids);

    public void BuffMonsters(int[] buffCids) => Grant(MonsterBattleBuffs, MonsterPositions, buffCids);

    public void BuffRandomDoll(List<MazeDollVO> team, int[] buffCids) =>
        Grant(DollBattleBuffs, OneOf([.. team.Where(doll => !doll.IsDead).Select(doll => doll.BattlePos)]), buffCids);

    public void BuffRandomMonster(int[] buffCids) => Grant(MonsterBattleBuffs, OneOf(MonsterPositions), buffCids);

    static void Grant(SlotMap<int, List<int>> buffsByPosition, IEnumerable<int> positions, int[] buffCids)
    {
        foreach (var position in positions)
            buffsByPosition.GetOrAdd(position).AddRange(buffCids);
    }

    int[] OneOf(List<int> positions) => positions.Count == 0 ? [] : [Maze.Random.Pick(positions)];
}
