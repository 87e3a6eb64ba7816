namespace Halvrin.Tavrune.Config;

public sealed class CfgSearchTargetTable : CfgTable<CfgSearchTargetTable, CfgSearchTargetData>;

/// <summary>A rule that picks who a skill or buff lands on.</summary>
public sealed class CfgSearchTargetData : BaseCfgSearchTargetData;

public abstract class BaseCfgSearchTargetData : BaseCfgData<CfgSearchTargetTable>
{
    /// <summary>In a maze: 1 the holder, 2 the player, 3 the dolls, 4 the map. The other columns are for fights.</summary>
    public int TargetType { get; private set; }

    /// <summary>The units that the search starts from: enemies, allies, the caster and so on.</summary>
    public int SelectCamp { get; private set; }

    /// <summary>Whether hidden units count.</summary>
    public bool SelectStealth { get; private set; }

    /// <summary>1 the front row, 2 the back row, 0 both.</summary>
    public int PositionType { get; private set; }

    /// <summary>Whether the searcher counts.</summary>
    public bool SelectSelf { get; private set; }

    /// <summary>Prefers units that are not hidden.</summary>
    public bool AttackStealth { get; private set; }

    /// <summary>Prefers units with health left.</summary>
    public bool AlivePriority { get; private set; }

    /// <summary>Does not prefer taunting units.</summary>
    public bool IgnoreTaunt { get; private set; }

    /// <summary>Whether units that play dead count.</summary>
    public bool SelectDeath { get; private set; }

    /// <summary>Takes a whole row, and makes the skill a group skill.</summary>
    public bool IsGroup { get; private set; }

    /// <summary>The most units it picks.</summary>
    public int SelectNum { get; private set; }

    /// <summary>Up to four criteria to sort by, the weightiest first.</summary>
    public int[] TargetUnitType { get; private set; }

    /// <summary>A row for each criterion: 1 for highest first, then what it measures.</summary>
    public int[][] TargetUnitParam { get; private set; }
}
