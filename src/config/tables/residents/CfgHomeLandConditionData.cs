namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandConditionTable : CfgTable<CfgHomeLandConditionTable, CfgHomeLandConditionData>;

/// <summary>A test on a resident, made of checks in parallel columns. Ids below 1 always pass.</summary>
public sealed class CfgHomeLandConditionData : BaseCfgHomeLandConditionData;

public abstract class BaseCfgHomeLandConditionData : BaseCfgData<CfgHomeLandConditionTable>
{
    public string Name { get; private set; }

    /// <summary>What each check measures; 0 skips it.</summary>
    public int[] Type { get; private set; }

    /// <summary>A row of parameters for each check.</summary>
    public int[][] Params { get; private set; }

    /// <summary>The operator of each check.</summary>
    public string[] ComparisonOP { get; private set; }

    /// <summary>A row for each check, starting with what it compares with.</summary>
    public int[][] Value { get; private set; }

    /// <summary>"and" or "or" between the checks, applied left to right.</summary>
    public string[] LogicalOP { get; private set; }
}
