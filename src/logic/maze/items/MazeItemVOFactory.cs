using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Item;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Makes carried items, and splits amounts into stacks.</summary>
public static class MazeItemVOFactory
{
    /// <exception cref="InvalidOperationException">Items of that type cannot be carried.</exception>
    public static MazeItemVO Create(MazePlayerVO player, int cid) =>
        IsEquipment(player, cid) ? new MazeEquipVO(player.Maze, cid) : new MazeItemVO(player.Maze, cid);

    /// <summary>An item that is carried into the run. It gets a new id.</summary>
    public static MazeItemVO Create(MazePlayerVO player, MazeItemPOD record)
    {
        var item = IsEquipment(player, record.cid)
            ? new MazeEquipVO(player.Maze, record.equipmentData ?? throw NoEquipmentData())
            : new MazeItemVO(player.Maze, record.cid);
        item.Num = record.num;
        item.UsedNum = record.usedNum;
        return item;

        ArgumentException NoEquipmentData() => new($"Item {record.cid} has no equipment data.");
    }

    /// <summary>Full stacks, and then one with the rest.</summary>
    /// <exception cref="ArgumentException">The count is below 1, or there is no such item.</exception>
    public static List<MazeRawItemPOD> CreateRawItemList(MazePlayerVO player, int cid, int num)
    {
        if (num < 1)
            throw new ArgumentException(FormattableString.Invariant($"error item num = {num}"));
        var row = CfgItemTable.Instance.GetDataByID(cid)
            ?? throw new ArgumentException(FormattableString.Invariant($"error item cid :{cid}"));
        var stackSize = MazeItemVO.StackSizeOf(row);
        List<MazeRawItemPOD> stacks = [];
        for (; num > 0; num -= stackSize)
            stacks.Add(new(cid, Math.Min(num, stackSize)));
        return stacks;
    }

    /// <summary>Keeps the item and the count of each record and drops the rest.</summary>
    public static List<MazeRawItemPOD> CreateRawItemList(MazePlayerVO player, IEnumerable<MazeRawItemPOD> items) =>
        [.. items.SelectMany(item => CreateRawItemList(player, item.CID, item.Num))];

    /// <param name="player">The player whose run the items are for.</param>
    /// <param name="pairs">Item ids and counts, one after the other.</param>
    public static List<MazeRawItemPOD> CreateRawItemList(MazePlayerVO player, int[] pairs) =>
        [.. pairs.Pairs().SelectMany(pair => CreateRawItemList(player, pair.First, pair.Second))];

    /// <param name="player">The player whose run the items are for.</param>
    /// <param name="pairs">Item ids and counts, one after the other.</param>
    public static List<MazeRawItemPOD> CreateRawItemList(MazePlayerVO player, List<int> pairs) =>
        CreateRawItemList(player, pairs.ToArray());

    /// <param name="player">The player whose run the items are for.</param>
    /// <param name="counts">Counts by item id, taken in the map's order.</param>
    public static List<MazeRawItemPOD> CreateRawItemList(MazePlayerVO player, IDictionary<int, int> counts) =>
        [.. counts.SelectMany(entry => CreateRawItemList(player, entry.Key, entry.Value))];

    /// <summary>A flat list of item ids and counts, one record for each pair and not yet split.</summary>
    public static List<MazeRawItemPOD> ToAmounts(this int[] pairs) =>
        [.. pairs.Pairs().Select(pair => new MazeRawItemPOD(pair.First, pair.Second))];

    static bool IsEquipment(MazePlayerVO player, int cid)
    {
        var type = CfgItemTable.Instance.Require(cid).Type;
        if (type is TYPE_PROP or TYPE_EFFECT or TYPE_EQUIP)
            return type == TYPE_EQUIP;
        player.Logger.Error("not support item type : {0}", type);
        throw new InvalidOperationException($"Item {cid} cannot be carried.");
    }
}
