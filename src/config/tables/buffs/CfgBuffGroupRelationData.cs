namespace Halvrin.Tavrune.Config;

public sealed class CfgBuffGroupRelationTable : CfgTable<CfgBuffGroupRelationTable, CfgBuffGroupRelationData>;

/// <summary>What a new buff of this group does about those that the holder already has.</summary>
public sealed class CfgBuffGroupRelationData : BaseCfgBuffGroupRelationData;

public abstract class BaseCfgBuffGroupRelationData : BaseCfgData<CfgBuffGroupRelationTable>
{
    /// <summary>This group's place, from 1, in every row's <see cref="Group"/>.</summary>
    public int Index { get; private set; }

    /// <summary>Towards each group: 0 nothing, 1 removes its buffs, 2 is refused by them.</summary>
    public int[] Group { get; private set; }
}
