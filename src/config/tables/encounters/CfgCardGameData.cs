namespace Halvrin.Tavrune.Config;

public sealed class CfgCardGameTable : CfgTable<CfgCardGameTable, CfgCardGameData>;

/// <summary>A game of picking one card.</summary>
public sealed class CfgCardGameData : BaseCfgCardGameData;

public abstract class BaseCfgCardGameData : BaseCfgData<CfgCardGameTable>
{
    public int ShuffleTimes { get; private set; }
    public FixedPoint ShuffleDuration { get; private set; }
    public string[] CardDescribe { get; private set; }
    public string Background { get; private set; }

    /// <summary>The type of each card, for objectives.</summary>
    public int[] CardType { get; private set; }

    /// <summary>The style of each card, for objectives.</summary>
    public int[] CardStyle { get; private set; }

    public string[] CardIcon { get; private set; }

    /// <summary>A row of services for each card.</summary>
    public int[][] CardService { get; private set; }

    public FixedPoint SwitchInterval { get; private set; }
}
