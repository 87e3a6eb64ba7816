namespace Halvrin.Tavrune.Logic.Maze;

// Other shapes of an amount. Each is made a list of records, split into stacks where it comes as pairs or as a map.
public sealed partial class MazeBagModule
{
    /// <param name="pairs">Item ids and counts, one after the other.</param>
    public bool HasEnoughItem(MazePlayerVO player, int[] pairs) =>
        HasEnoughItem(player, MazeItemVOFactory.CreateRawItemList(player, pairs));

    public void AddItems(MazePlayerVO player, MazeRawItemPOD item) => AddItems(player, [item]);

    /// <param name="pairs">Item ids and counts, one after the other.</param>
    public void AddItems(MazePlayerVO player, int[] pairs) => AddItems(player, MazeItemVOFactory.CreateRawItemList(player, pairs));

    public void AddItemsDirect(MazePlayerVO player, MazeItemVO item) => AddItemsDirect(player, [item]);

    public void RemoveItems(MazePlayerVO player, MazeRawItemPOD item) => RemoveItems(player, [item]);

    /// <param name="pairs">Item ids and counts, one after the other.</param>
    public void RemoveItems(MazePlayerVO player, int[] pairs) =>
        RemoveItems(player, MazeItemVOFactory.CreateRawItemList(player, pairs));

    /// <param name="counts">Counts by item id, taken in the map's order.</param>
    public void RemoveItems(MazePlayerVO player, IDictionary<int, int> counts) =>
        RemoveItems(player, MazeItemVOFactory.CreateRawItemList(player, counts));

    public void RemoveItemsDirect(MazePlayerVO player, MazeItemVO item) => RemoveItemsDirect(player, [item]);
}
