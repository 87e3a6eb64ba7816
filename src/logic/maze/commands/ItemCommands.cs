using Newtonsoft.Json;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Items were paid or taken away.</summary>
public sealed class ShowRemoveItemNoticeCommand(List<MazeRawItemPOD> items) : BaseMazeCommand
{
    public List<MazeRawItemPOD> Items => items;
}

/// <summary>An item with a drop cap was won, and this many have been by now.</summary>
public sealed class UpdateItemDropGetCntsCommand(int cid, int value) : BaseMazeCommand
{
    public int Cid => cid;
    public int Value => value;
}

/// <summary>A gathering began.</summary>
public sealed class GatherStartedCommand(int gatherCID, int elementLogicID) : BaseMazeCommand
{
    public int GatherCID => gatherCID;
    public int ElementLogicID => elementLogicID;
}

/// <summary>What one step of a gathering gave.</summary>
public sealed class GatherStepRewardsCommand(List<MazeRawItemPOD> items) : BaseMazeCommand
{
    public List<MazeRawItemPOD> Items => items;
}

/// <summary>A gathering is over.</summary>
public sealed class GatherEndedCommand(int endStatus) : BaseMazeCommand
{
    /// <summary>A <see cref="MazeConstant.Gather"/> status.</summary>
    public int EndStatus => endStatus;
}

/// <summary>A shop is to be shown.</summary>
public sealed class OpenShopCommand(MazeShopPOD shopData) : BaseMazeCommand
{
    public MazeShopPOD ShopData => shopData;
}

/// <summary>A shop sold something or was restocked.</summary>
public sealed class ShopUpdateCommand(MazeShopPOD shopData) : BaseMazeCommand
{
    public MazeShopPOD ShopData => shopData;
}

/// <summary>Answers a purchase.</summary>
public sealed class ShopBuyCommand(int code) : BaseMazeCommand
{
    /// <summary>A <see cref="MazeConstant.MazeErrorCode"/>: 0 when it was done.</summary>
    public int Code => code;
}

/// <summary>Answers a restocking.</summary>
public sealed class ShopRefreshCommand(int code) : BaseMazeCommand
{
    /// <summary>A <see cref="MazeConstant.MazeErrorCode"/>: 0 when it was done.</summary>
    public int Code => code;
}

/// <summary>The stacks that changed. One with a count of 0 has left the bag.</summary>
[method: JsonConstructor]
public sealed class UpdateItemCommand(List<MazeItemPOD> itemList) : BaseMazeCommand
{
    public UpdateItemCommand(MazeItemPOD item) : this([item]) { }

    [DicKey("Items")]
    public List<MazeItemPOD> ItemList => itemList;
}

/// <summary>Items were won.</summary>
public sealed class ShowGetItemNoticeCommand(int reason, List<MazeRawItemPOD> items) : BaseMazeCommand
{
    public const int FromDrop = 1;
    public const int FromFight = 2;
    public const int FromGathering = 3;
    public const int FromItem = 4;

    public int Reason => reason;
    public List<MazeRawItemPOD> Items => items;
}
