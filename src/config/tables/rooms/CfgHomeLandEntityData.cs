namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandEntityTable : CfgTable<CfgHomeLandEntityTable, CfgHomeLandEntityData>;

public sealed class CfgHomeLandEntityData : BaseCfgData<CfgHomeLandEntityTable>
{
    public string PrefabName { get; private set; }
    public FixedPoint Scale { get; private set; }
}
