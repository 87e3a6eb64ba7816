namespace Halvrin.Tavrune.Config;

public sealed class CfgEffectTypeTable : CfgTable<CfgEffectTypeTable, CfgEffectTypeData>;

/// <summary>A kind of item effect.</summary>
public sealed class CfgEffectTypeData : BaseCfgEffectTypeData;

public abstract class BaseCfgEffectTypeData : BaseCfgData<CfgEffectTypeTable>
{
    public string Name { get; private set; }

    /// <summary>What the item's parameters are: 1 drop libraries, 4 services, 17 pairs of item and count.</summary>
    public int AwardType { get; private set; }

    public bool WhetherShow { get; private set; }
}
