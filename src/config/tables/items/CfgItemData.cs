namespace Halvrin.Tavrune.Config;

public sealed class CfgItemTable : CfgTable<CfgItemTable, CfgItemData>;

public sealed class CfgItemData : BaseCfgData<CfgItemTable>
{
    public string Name { get; private set; }
    public string Describe { get; private set; }
    public string EffectTxt { get; private set; }
    public string Icon { get; private set; }
    public string Drawing { get; private set; }
    public int Type { get; private set; }
    public int SubType { get; private set; }
    public int[] SubTypeParams { get; private set; }
    public int Quality { get; private set; }
    public int Tabs { get; private set; }
    public int[] Tag { get; private set; }
    public int Star { get; private set; }
    public bool IsFragment { get; private set; }
    public bool IsBagShow { get; private set; }
    public bool IsWarehouseShow { get; private set; }
    public bool IsRewardShow { get; private set; }
    public bool IsPanelShow { get; private set; }
    public int Sort { get; private set; }
    public int MazeSave { get; private set; }
    public int MaxNum { get; private set; }
    public int DropMaxNum { get; private set; }
    public int OptionalGiftPack { get; private set; }
    public int SellID { get; private set; }
    public int SellPrice { get; private set; }
    public int SellConfirm { get; private set; }
    public bool KeyItemPrompt { get; private set; }
    public int EffectiveDuration { get; private set; }
    public string StartTime { get; private set; }
    public string ExpirationTime { get; private set; }
    public int UseType { get; private set; }
    public int UseArea { get; private set; }
    public int UseConditionID { get; private set; }
    public int[] UseCostIDNum { get; private set; }
    public int UseCoolDownType { get; private set; }
    public int UseCoolDownValue { get; private set; }
    public bool IsShowUseNum { get; private set; }
    public int UseNum { get; private set; }
    public int MazeItemType { get; private set; }
    public int[] EffectTypeID { get; private set; }
    public int[][] EffectTypeParam { get; private set; }
    public int[] Buff { get; private set; }
    public int[] Source { get; private set; }
    public string FormationIcon { get; private set; }
    public string DrawingSmallSize { get; private set; }
    public bool IsShow { get; private set; }
    public int Position { get; private set; }
    public int StarLimit { get; private set; }
    public int InitialLevel { get; private set; }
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
    public int JewelryPabilityID { get; private set; }
    public int SpeedLimit { get; private set; }
    public int AttNum { get; private set; }
    public int[] Effect1NumPower { get; private set; }
    public int[] Effect2NumPower { get; private set; }
}
