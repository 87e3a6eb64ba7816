using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Discrete;

namespace Halvrin.Tavrune.Logic.Maze;

public sealed partial class MazePlayerVO
{
    public List<MazeDollVO> AllDollVOs { get; } = [];

    /// <summary>The formation: those of the dolls that fight, dead or alive.</summary>
    public List<MazeDollVO> DollVOs { get; } = [];

    /// <summary>Monsters that join the next fight, by battle position less 1.</summary>
    public int[]? TempFightTeamInfo { get; set; }

    /// <summary>The mean power of the formation at entry, without its strongest doll.</summary>
    public int InitPower { get; private set; }

    /// <summary>The endless power row that the formation fell into at entry, or 0.</summary>
    public int AbyssPowerId { get; private set; }
    public int MonsterGrade { get; set; }
    public int AbyssDifficulty { get; set; }

    /// <summary>The monster team group rows that come only once and have come.</summary>
    public SlotSet<int> ObsoleteMonsterGroupID { get; } = [];

    // By element id, the values by slot that its monsters start their next fight with.
    public SlotMap<int, int[]> MonsterTeamHPs { get; } = [];
    public SlotMap<int, int[]> MonsterTeamSkillEnergys { get; } = [];

    public IEnumerable<int> FreeColumns =>
        Enumerable.Range(1, MazeDollVO.FormationSize).Except(DollVOs.Select(doll => doll.FormationPos));

    public MazeDollVO? GetDoll(int id) => AllDollVOs.Find(doll => doll.ID == id);

    /// <summary>The same as <see cref="GetDoll"/>: the scripts and the rules know it by both names.</summary>
    public MazeDollVO? FindDoll(int id) => GetDoll(id);

    public MazeDollVO? GetDollByPos(int battlePos) => DollVOs.Find(doll => doll.BattlePos == battlePos);

    public MazeDollVO? GetDollBySoul(int soulCid) => AllDollVOs.Find(doll => doll.SoulCfg.Id == soulCid);

    internal void Enlist(MazeDollVO doll)
    {
        if (doll.FormationPos > 0)
            DollVOs.Add(doll);
        AllDollVOs.Add(doll);
    }

    int CalcInitPower() => PowersWithoutStrongest() is { Count: > 0 } powers
        ? (new FixedPoint(powers.Sum()) / powers.Count).Rounded()
        : 0;

    /// <summary>An uneven team counts as stronger than its mean, up to a cap.</summary>
    int CalcAbyssPowerId()
    {
        if (!Maze.IsEndless)
            return 0;
        var powers = Maze.IsFrontLine ? PowersWithoutStrongest() : DollVOs.ConvertAll(doll => doll.Power);
        var (max, min) = (powers.Append(0).Max(), powers.Append(int.MaxValue).Min());
        var tuning = Values(Maze.IsFrontLine ? FRONT_LINE_STRENGTH : ABYSS_STRENGTH);
        var (cap, exponent, divisor) = (tuning[0].Percent(), tuning[1].Percent(), tuning[2].Percent());
        var spread = min == 0 ? 1 : new FixedPoint(max) / min;
        var strength = (FixedPoint.Min(cap, FixedPoint.Pow(spread, exponent)) * (max + min) / divisor).Rounded();
        var bracket = CfgEndlessPowerTable.Instance.Rows()
            .FirstOrDefault(row => row.ChapterType == Maze.ChapterType && row.PowerMin <= strength && strength <= row.PowerMax);
        return bracket?.Id ?? 0;
    }

    List<int> PowersWithoutStrongest()
    {
        var powers = DollVOs.ConvertAll(doll => doll.Power);
        if (powers.Count > 1)
            powers.Remove(powers.Max());
        return powers;
    }
}
