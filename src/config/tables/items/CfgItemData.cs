namespace Halvrin.Tavrune.Config;

public sealed class CfgItemTable : CfgTable<CfgItemTable, CfgItemData>;

/// <summary>A kind of item.</summary>
public sealed class CfgItemData : BaseCfgItemData;

public abstract class BaseCfgItemData : BaseCfgData<CfgItemTable>
{
    public string Name { get; private set; }
    public string Describe { get; private set; }
    public string EffectTxt { get; private set; }
    public string Icon { get; private set; }
    public string Drawing { get; private set; }

    /// <summary>2 a prop, 3 equipment, 5 an effect on pick-up, 6 a number that the player has.</summary>
    public int Type { get; private set; }

    /// <summary>A finer kind, for conditions.</summary>
    public int SubType { get; private set; }

    public int[] SubTypeParams { get; private set; }

    /// <summary>Its rank, for choosing a tool and for equipment bonuses.</summary>
    public int Quality { get; private set; }

    public int Tabs { get; private set; }
    public int[] Tag { get; private set; }

    /// <summary>The stars of new equipment.</summary>
    public int Star { get; private set; }

    public bool IsFragment { get; private set; }
    public bool IsBagShow { get; private set; }
    public bool IsWarehouseShow { get; private set; }
    public bool IsRewardShow { get; private set; }
    public bool IsPanelShow { get; private set; }
    public int Sort { get; private set; }

    /// <summary>1 lets the player keep it after the run.</summary>
    public int MazeSave { get; private set; }

    /// <summary>The size of a stack.</summary>
    public int MaxNum { get; private set; }

    /// <summary>The most that a player ever gets from drops; 0 for no limit.</summary>
    public int DropMaxNum { get; private set; }

    public int OptionalGiftPack { get; private set; }

    /// <summary>The item it sells for.</summary>
    public int SellID { get; private set; }

    /// <summary>How many of <see cref="SellID"/> one fetches.</summary>
    public int SellPrice { get; private set; }

    public int SellConfirm { get; private set; }
    public bool KeyItemPrompt { get; private set; }
    public int EffectiveDuration { get; private set; }
    public string StartTime { get; private set; }
    public string ExpirationTime { get; private set; }

    /// <summary>1 allows only one to be used at a time.</summary>
    public int UseType { get; private set; }

    /// <summary>2 is used in a maze, 4 is a tool that wears out.</summary>
    public int UseArea { get; private set; }

    /// <summary>The <see cref="CfgConditionData"/> for using it.</summary>
    public int UseConditionID { get; private set; }

    /// <summary>Pairs of item and count that a use costs.</summary>
    public int[] UseCostIDNum { get; private set; }

    public int UseCoolDownType { get; private set; }
    public int UseCoolDownValue { get; private set; }
    public bool IsShowUseNum { get; private set; }

    /// <summary>How many uses one lasts; above 0 it is also handed over whole.</summary>
    public int UseNum { get; private set; }

    public int MazeItemType { get; private set; }

    /// <summary>The <see cref="CfgEffectTypeData"/> rows that using it runs.</summary>
    public int[] EffectTypeID { get; private set; }

    /// <summary>A row of parameters for each effect.</summary>
    public int[][] EffectTypeParam { get; private set; }

    /// <summary>The player's buffs while holding it.</summary>
    public int[] Buff { get; private set; }

    public int[] Source { get; private set; }
    public string FormationIcon { get; private set; }
    public string DrawingSmallSize { get; private set; }
    public bool IsShow { get; private set; }

    /// <summary>The equipment slot it fits, 1 to 3; 0 for any.</summary>
    public int Position { get; private set; }

    public int StarLimit { get; private set; }

    /// <summary>The level of new equipment.</summary>
    public int InitialLevel { get; private set; }

    /// <summary>A row for each ability of equipment, with its <see cref="CfgPabilityData"/> at each star.</summary>
    public int[][] PabilityID { get; private set; }

    public int RecyclingDrop { get; private set; }
    public int[] Recycling { get; private set; }
    public int[] RecyclingCost { get; private set; }
    public FixedPoint[] RecyclingExpRate { get; private set; }
    public FixedPoint ExpGrowthRate { get; private set; }
    public int ExclusiveSoul { get; private set; }
    public string ExclusiveStoryPic { get; private set; }
    public string ExclusiveStoryDesc { get; private set; }
    public int ExclusiveStory { get; private set; }
    public string[] HiddenStory { get; private set; }
    public int SoulPaintingSuitId { get; private set; }
    public bool IsWear { get; private set; }
    public int[] RisingStarCostItem { get; private set; }
    public int[] RisingStarCostJewelry { get; private set; }
    public int NextJewelryId { get; private set; }

    /// <summary>The <see cref="CfgPabilityData"/> it gives as a jewel.</summary>
    public int JewelryPabilityID { get; private set; }

    public int SpeedLimit { get; private set; }
    public int AttNum { get; private set; }
    public int[] Effect1NumPower { get; private set; }
    public int[] Effect2NumPower { get; private set; }
}
