namespace Halvrin.Tavrune.Config;

public sealed class CfgElementEntityTable : CfgTable<CfgElementEntityTable, CfgElementEntityData>;

public sealed class CfgElementEntityData : BaseCfgData<CfgElementEntityTable>
{
    public string PrefabName { get; private set; }
    public FixedPoint Scale { get; private set; }
    public FixedPoint ShadowScale { get; private set; }
    public FixedPoint EffectScale { get; private set; }
    public FixedPoint InteractDuration { get; private set; }
    public FixedPoint TimeScale { get; private set; }
    public int StateMachineId { get; private set; }
    public string SkeletonTexture { get; private set; }
    public int ShowNumbers { get; private set; }
}
