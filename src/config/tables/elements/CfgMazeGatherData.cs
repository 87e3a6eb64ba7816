namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeGatherTable : CfgTable<CfgMazeGatherTable, CfgMazeGatherData>;

/// <summary>Timed gathering at an element.</summary>
public sealed class CfgMazeGatherData : BaseCfgMazeGatherData;

public abstract class BaseCfgMazeGatherData : BaseCfgData<CfgMazeGatherTable>
{
    /// <summary>Its kind, for buffs and objectives.</summary>
    public int Type { get; private set; }

    /// <summary>Buffs below this level do not affect it.</summary>
    public int Level { get; private set; }

    public string RoleAction { get; private set; }

    /// <summary>Its length in seconds.</summary>
    public int ReadingTime { get; private set; }

    /// <summary>How many times it pays out on the way.</summary>
    public int Times { get; private set; }

    /// <summary>Rows of item, count, percent chance and percent chance of double, for each payout.</summary>
    public int[][] Item { get; private set; }

    /// <summary>The percent chance that it ends well.</summary>
    public int SuccessRate { get; private set; }

    /// <summary>The <see cref="CfgDropLibMazeData"/> rows rolled on success.</summary>
    public int[] SuccessReward { get; private set; }

    /// <summary>The <see cref="CfgDropLibMazeData"/> rows rolled on failure.</summary>
    public int[] FailReward { get; private set; }

    /// <summary>Pairs of item and count paid at the start.</summary>
    public int[] ItemCost { get; private set; }

    /// <summary>The items that can serve as its tool.</summary>
    public int[] ItemDurableCost { get; private set; }

    /// <summary>The wear on each of those tools.</summary>
    public int[] DurableCost { get; private set; }

    /// <summary>Services run on success.</summary>
    public int[] SuccessServiceID { get; private set; }

    /// <summary>Services run on failure.</summary>
    public int[] FailServiceID { get; private set; }
}
