namespace Halvrin.Tavrune.Config;

public sealed class CfgTouchHeadTable : CfgTable<CfgTouchHeadTable, CfgTouchHeadData>;

/// <summary>How a character takes a pat on the head. The id is that of the soul.</summary>
public sealed class CfgTouchHeadData : BaseCfgTouchHeadData;

public abstract class BaseCfgTouchHeadData : BaseCfgData<CfgTouchHeadTable>
{
    public int SoulId { get; private set; }
    public int[] Condition { get; private set; }
    public int[] SoulAction { get; private set; }
    public FixedPoint[] DislikeProbability { get; private set; }
    public int[] GeneralAction { get; private set; }
    public int[] Favor { get; private set; }
    public int[] ReturnGiftNum { get; private set; }

    /// <summary>The <see cref="CfgSoulActionTypeData"/> of its daily protest.</summary>
    public int DislikeAction { get; private set; }
}
