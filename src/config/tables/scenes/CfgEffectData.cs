namespace Halvrin.Tavrune.Config;

public sealed class CfgEffectTable : CfgTable<CfgEffectTable, CfgEffectData>;

/// <summary>A visual effect: what plays, where, and for how long.</summary>
public sealed class CfgEffectData : BaseCfgEffectData;

public abstract class BaseCfgEffectData : BaseCfgData<CfgEffectTable>
{
    /// <summary>The <see cref="CfgEffectEntityData"/> to show.</summary>
    public int EntityID { get; private set; }

    /// <summary>X, y and z from the anchor; empty for none.</summary>
    public FixedPoint[] PositionOffset { get; private set; }

    /// <summary>Degrees about x, y and z; empty for none.</summary>
    public FixedPoint[] Rotation { get; private set; }

    /// <summary>Whether it scales with its anchor, instead of keeping its own size.</summary>
    public bool IsScale { get; private set; }

    /// <summary>Seconds it lasts when the caller gives no time.</summary>
    public FixedPoint PlayTime { get; private set; }
}
