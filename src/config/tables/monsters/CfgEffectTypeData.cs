namespace Halvrin.Tavrune.Config;

public sealed class CfgEffectTypeTable : CfgTable<CfgEffectTypeTable, CfgEffectTypeData>;

public sealed class CfgEffectTypeData : BaseCfgData<CfgEffectTypeTable>
{
    public string Name { get; private set; }
    public int AwardType { get; private set; }
    public bool WhetherShow { get; private set; }
}
