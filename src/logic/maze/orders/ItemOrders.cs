using System.Collections;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Uses an item, named by the id of its stack.</summary>
public sealed class UseItemOrder : BaseMazeOrder
{
    public int ItemID { get; set; }
    public int Num { get; set; }

    public override void Parse(IDictionary? pod)
    {
        ItemID = Int(pod, nameof(ItemID));
        Num = Int(pod, nameof(Num));
    }
}

/// <summary>Sells from a stack.</summary>
public sealed class SellItemOrder : BaseMazeOrder
{
    public int ItemID { get; set; }
    public int Num { get; set; }

    public override void Parse(IDictionary? pod)
    {
        ItemID = Int(pod, nameof(ItemID));
        Num = Int(pod, nameof(Num));
    }
}

/// <summary>Throws a stack away.</summary>
public sealed class DestoryItemOrder : BaseMazeOrder
{
    public int ItemID { get; set; }

    public override void Parse(IDictionary? pod) => ItemID = Int(pod, nameof(ItemID));
}

/// <summary>Leaves an open selection for a shop of an element.</summary>
public sealed class OpenShopOrder : BaseMazeOrder
{
    public int NpcID { get; set; }
    public int ShopCid { get; set; }

    public override void Parse(IDictionary? pod)
    {
        NpcID = Int(pod, nameof(NpcID));
        ShopCid = Int(pod, nameof(ShopCid));
    }
}

/// <summary>Buys the goods at a position, counted from 1.</summary>
public sealed class ShopBuyOrder : BaseMazeOrder
{
    public int ShopID { get; set; }
    public int Index { get; set; }

    public override void Parse(IDictionary? pod)
    {
        ShopID = Int(pod, nameof(ShopID));
        Index = Int(pod, nameof(Index));
    }
}

/// <summary>Restocks a shop.</summary>
public sealed class ShopRefreshOrder : BaseMazeOrder
{
    public int ShopID { get; set; }
    /// <summary>A refresh type of <see cref="MazeConstant.Shop"/>.</summary>
    public int Type { get; set; }

    public override void Parse(IDictionary? pod)
    {
        ShopID = Int(pod, nameof(ShopID));
        Type = Int(pod, nameof(Type));
    }
}
