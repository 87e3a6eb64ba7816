namespace Halvrin.Tavrune.Config;

public sealed class CfgMonsterTeamGroupTable : CfgTable<CfgMonsterTeamGroupTable, CfgMonsterTeamGroupData>;

/// <summary>One candidate among the fights that a service can start.</summary>
public sealed class CfgMonsterTeamGroupData : BaseCfgMonsterTeamGroupData;

public abstract class BaseCfgMonsterTeamGroupData : BaseCfgData<CfgMonsterTeamGroupTable>
{
    /// <summary>The group that the service names.</summary>
    public int GroupId { get; private set; }

    /// <summary>How it opens: 0 plainly, 1 sneak attack, 2 ambush, 3 encounter.</summary>
    public int BattleType { get; private set; }

    /// <summary>The <see cref="CfgMonsterTeamData"/> for each of <see cref="InstanceId"/>.</summary>
    public int[] MonsterTeamId { get; private set; }

    /// <summary>Maze instances, -1 for any; the first that fits decides.</summary>
    public int[] InstanceId { get; private set; }

    /// <summary>Its weight within the group.</summary>
    public int Weight { get; private set; }

    /// <summary>2 allows it once in a run.</summary>
    public int RandomMode { get; private set; }

    /// <summary>Services run after a win.</summary>
    public int[] SuccessService { get; private set; }

    /// <summary>Services run after a defeat.</summary>
    public int[] FailService { get; private set; }

    /// <summary>Services run after giving up.</summary>
    public int[] GiveUpService { get; private set; }
}
