namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>A shop that was opened in the run. It keeps its offer between visits.</summary>
public sealed class MazeShopVO(Maze maze, CfgShopData row) : BaseMazeVO(maze)
{
    public CfgShopData CfgData => row;
    public int FreeRefreshCnt { get; set; }
    public int ItemRefreshCnt { get; set; }
    public int PayRefreshCnt { get; set; }
    public List<int> GoodsList { get; } = [];

    /// <summary>The positions sold since the last restocking, counted from 1.</summary>
    public List<int> BuyGoodsList { get; } = [];

    /// <summary>By goods library, the goods that may not come again until the others have.</summary>
    public SlotMap<int, List<int>> RandomRuleRecord { get; } = [];

    /// <summary>The goods that were bought and never come again.</summary>
    public SlotSet<int> BuyLimitRecords { get; } = [];

    public MazeShopPOD ToPOD() => new()
    {
        ID = ID,
        CID = CfgData.Id,
        GoodsList = [.. GoodsList],
        BuyGoodsList = [.. BuyGoodsList],
        FreeRefreshCnt = FreeRefreshCnt,
        ItemRefreshCnt = ItemRefreshCnt,
        PayRefreshCnt = PayRefreshCnt,
    };
}
