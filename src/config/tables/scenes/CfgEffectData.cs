namespace Halvrin.Tavrune.Config;

public sealed class CfgEffectTable : CfgTable<CfgEffectTable, CfgEffectData>;

public sealed class CfgEffectData : BaseCfgData<CfgEffectTable>
{
    public int EntityID { get; private set; }
    public FixedPoint[] PositionOffset { get; private set; }
    public FixedPoint[] Rotation { get; private set; }
    public bool IsScale { get; private set; }
    public FixedPoint PlayTime { get; private set; }
}
