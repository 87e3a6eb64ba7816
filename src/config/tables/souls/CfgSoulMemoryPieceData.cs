namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulMemoryPieceTable : CfgTable<CfgSoulMemoryPieceTable, CfgSoulMemoryPieceData>;

/// <summary>A memory that strengthens the doll that holds it.</summary>
public sealed class CfgSoulMemoryPieceData : BaseCfgSoulMemoryPieceData;

public abstract class BaseCfgSoulMemoryPieceData : BaseCfgData<CfgSoulMemoryPieceTable>
{
    public string Icon { get; private set; }
    public int[] Cost { get; private set; }
    public string Describe1 { get; private set; }
    public string Name { get; private set; }

    /// <summary>The attributes it raises.</summary>
    public int[] AttributeType { get; private set; }

    /// <summary>The amount for each of <see cref="AttributeType"/>.</summary>
    public FixedPoint[] AttributeNum { get; private set; }

    public string Describe2 { get; private set; }
}
