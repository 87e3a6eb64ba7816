namespace Halvrin.Tavrune.Config;

/// <summary>The actions that a character draws from on one kind of occasion.</summary>
public sealed class CfgSoulActionGroupData : BaseCfgSoulActionGroupData;

public abstract class BaseCfgSoulActionGroupData : BaseCfgData<CfgSoulActionGroupTable>
{
    /// <summary>The <see cref="CfgSoulData"/>.</summary>
    public int SoulId { get; private set; }

    /// <summary>The occasion, a <see cref="CfgSoulActionTypeData"/>.</summary>
    public int Type { get; private set; }

    /// <summary>One favour stage, or the lowest and highest; empty for all.</summary>
    public int[] FavorLevel { get; private set; }

    /// <summary>A row of <see cref="CfgSoulActionData"/> ids for each mood state.</summary>
    public int[][] MoodActionID { get; private set; }

    /// <summary>The looks that have further actions.</summary>
    public int[] SoulResId { get; private set; }

    /// <summary>A row of actions for each of <see cref="SoulResId"/>.</summary>
    public int[][] SoulResAction { get; private set; }

    public int IsRepeatable { get; private set; }
}
