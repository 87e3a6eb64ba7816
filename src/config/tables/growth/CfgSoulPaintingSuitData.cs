namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulPaintingSuitTable : CfgTable<CfgSoulPaintingSuitTable, CfgSoulPaintingSuitData>;

/// <summary>A set of paintings that rewards wearing several of them.</summary>
public sealed class CfgSoulPaintingSuitData : BaseCfgSoulPaintingSuitData;

public abstract class BaseCfgSoulPaintingSuitData : BaseCfgData<CfgSoulPaintingSuitTable>
{
    public string Name { get; private set; }

    /// <summary>The <see cref="CfgItemData"/> rows in the set.</summary>
    public int[] NeedSoulPainting { get; private set; }

    /// <summary>The counts at which it pays out.</summary>
    public int[] Num { get; private set; }

    /// <summary>The <see cref="CfgPabilityData"/> for each count.</summary>
    public int[] PabilityID { get; private set; }
}
