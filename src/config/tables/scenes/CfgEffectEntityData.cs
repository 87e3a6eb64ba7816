namespace Halvrin.Tavrune.Config;

public sealed class CfgEffectEntityTable : CfgTable<CfgEffectEntityTable, CfgEffectEntityData>;

public sealed class CfgEffectEntityData : BaseCfgData<CfgEffectEntityTable>
{
    public string PrefabName { get; private set; }
}
