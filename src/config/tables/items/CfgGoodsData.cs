namespace Halvrin.Tavrune.Config;

public sealed class CfgGoodsTable : CfgTable<CfgGoodsTable, CfgGoodsData>;

/// <summary>An article in a shop.</summary>
public sealed class CfgGoodsData : BaseCfgGoodsData;

public abstract class BaseCfgGoodsData : BaseCfgData<CfgGoodsTable>
{
    public string Name { get; private set; }

    /// <summary>Pairs of item and count that the buyer gets.</summary>
    public int[] ItemId { get; private set; }

    /// <summary>Pairs of item and count that the buyer pays.</summary>
    public int[] Cost { get; private set; }

    public int DoSkillAffect { get; private set; }
    public int OriginalCost { get; private set; }

    /// <summary>A <see cref="CfgMazePlayerParamData"/> that counts the purchases; 0 for none.</summary>
    public int PlayerParam { get; private set; }

    /// <summary>The <see cref="CfgConditionData"/> for stocking it.</summary>
    public int RandomCondition { get; private set; }

    /// <summary>The <see cref="CfgConditionData"/> for buying it.</summary>
    public int UnlockCondition { get; private set; }

    public string SellTime { get; private set; }

    /// <summary>Once bought, that shop never stocks it again.</summary>
    public bool IsLimitPurchase { get; private set; }

    public int Label { get; private set; }
    public int BroadcastId { get; private set; }
}
