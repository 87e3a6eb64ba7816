namespace Halvrin.Tavrune.Config;

public sealed class CfgConditionTable : CfgTable<CfgConditionTable, CfgConditionData>;

/// <summary>A test on a maze run, made of checks in parallel columns. Ids below 1 always pass.</summary>
public sealed class CfgConditionData : BaseCfgConditionData;

public abstract class BaseCfgConditionData : BaseCfgData<CfgConditionTable>
{
    public string Name { get; private set; }

    /// <summary>Must be 2, the maze.</summary>
    public int EffectiveArea { get; private set; }

    /// <summary>What each check looks at: 1 player, 2 items, 3 elements, 4 dolls, 5 the maze; 0 skips it.</summary>
    public int[] Type { get; private set; }

    /// <summary>What each check measures there.</summary>
    public int[] SubType { get; private set; }

    /// <summary>A row of parameters for each check.</summary>
    public int[][] Params { get; private set; }

    /// <summary>The operator of each check.</summary>
    public string[] ComparisonOP { get; private set; }

    /// <summary>What each check compares with.</summary>
    public int[] Value { get; private set; }

    /// <summary>"and" or "or" between the checks, applied left to right.</summary>
    public string[] LogicalOP { get; private set; }

    public string FitName { get; private set; }
}
