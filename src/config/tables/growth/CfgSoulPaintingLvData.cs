/*
 * Ties the table type to its row type by naming both as type arguments. A row is made of single
 * values, whole numbers except for the FixedPoint Decay, with no arrays to keep in step.
 */
namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulPaintingLvTable : CfgTable<CfgSoulPaintingLvTable, CfgSoulPaintingLvData>;

/// <summary>A level of a painting. No code reads this table.</summary>
public sealed class CfgSoulPaintingLvData : BaseCfgSoulPaintingLvData;

public abstract class BaseCfgSoulPaintingLvData : BaseCfgData<CfgSoulPaintingLvTable>
{
    public int Lvl { get; private set; }
    public int PlayerLvl { get; private set; }
    public int RareLimit { get; private set; }
    public int BaseNeedExp { get; private set; }
    public FixedPoint Decay { get; private set; }
}
