namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeLevelMapTypeTable : CfgTable<CfgMazeLevelMapTypeTable, CfgMazeLevelMapTypeData>;

/// <summary>A set of map pieces that can stand in for each other.</summary>
public sealed class CfgMazeLevelMapTypeData : BaseCfgMazeLevelMapTypeData;

public abstract class BaseCfgMazeLevelMapTypeData : BaseCfgData<CfgMazeLevelMapTypeTable>
{
    /// <summary>The <see cref="CfgMazeLevelMapData"/> pieces.</summary>
    public int[] MazeLevelMap { get; private set; }

    /// <summary>The <see cref="CfgConditionData"/> of each piece; empty allows them all.</summary>
    public int[] UnlockCondition { get; private set; }
}
