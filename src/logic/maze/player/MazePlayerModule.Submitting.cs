/*
 * Settles a request to submit items from the bag. SubmitItem turns the id and count pairs of the
 * order into stacks through FindOffered, lets Judge look for a matching recipe, and removes the
 * items through HandOver where the outcome calls for it. The bag stays untouched until all pairs
 * are checked, and the request closes before any services run.
 */
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.MazeErrorCode;

namespace Halvrin.Tavrune.Logic.Maze;

public sealed partial class MazePlayerModule
{
    /// <summary>Whether every entry of <paramref name="core"/> has an equal entry of its own among those given.</summary>
    public static bool CompareArr(int[] core, int[] given) => core.All(given.ToList().Remove);

    public bool SubmitItem(MazePlayerVO player, SubmitItemOrder order)
    {
        if (player.SubmitItemCid == 0)
            return player.Refuse(NOT_FIND_SUBMIT_ITEM);
        var pairs = order.ItemIds ?? [];
        if (pairs.Length % 2 != 0)
            return false;
        if (FindOffered(player.Bag, pairs) is not { } offered)
            return player.Refuse(NOT_ENOUGH_ITEM);

        var request = CfgSubmitItemTable.Instance.Require(player.SubmitItemCid);
        player.SubmitItemCid = 0;
        var element = player.ReleaseElement();
        // Submitting nothing, or a null list, backs out of the request: it closes and runs
        // BackService without judging or taking anything.
        if (offered.Count == 0)
        {
            player.RunServices(request.BackService, element);
            return true;
        }

        var match = Judge(request, [.. offered.Select(part => part.Item.CID)]);
        // A match always takes the items. Without one they stay in the bag unless the request says
        // otherwise, and SpecialTriggerService runs either way.
        if (match is not null || request.SpecialTriggerDeleteItems)
            HandOver(player, offered);
        player.RunServices(match?.TriggerService ?? request.SpecialTriggerService, element);
        return true;
    }

    /// <summary>The stacks that the pairs name; null unless the bag can give all of them together.</summary>
    static List<(MazeItemVO Item, int Count)>? FindOffered(MazeBagVO bag, int[] pairs)
    {
        List<(MazeItemVO Item, int Count)> offered = [];
        foreach (var (id, count) in pairs.Pairs())
        {
            // Earlier pairs may name the same stack. From a stack of 5, offering 3 and then 3
            // again fails, since only 2 are left. A unique item can be named once.
            var already = offered.Where(part => part.Item.ID == id).Sum(part => part.Count);
            if (bag.GetItem(id) is not { } item || count < 1 || count > item.Num - already || (item.IsUnique && already > 0))
                return null;
            offered.Add((item, count));
        }

        return offered;
    }

    /// <summary>
    /// The first matching recipe in ItemJudge order wins, and ids without a row are skipped. One
    /// slot looks only at the first item. With more, a CoreItem of 5, 5 matches offers of 5, 7, 5
    /// but not 5, 7: extras are ignored, and a pair is one entry whatever its count. SubmitItem has
    /// already dealt with an empty offer, so the first entry exists.
    /// </summary>
    static CfgSubmitServiceData? Judge(CfgSubmitItemData request, int[] cids) => request.ItemJudge
        .Select(CfgSubmitServiceTable.Instance.GetDataByID)
        .OfType<CfgSubmitServiceData>()
        .FirstOrDefault(recipe => request.ItemSlots switch
        {
            1 => recipe.CoreItem.Contains(cids[0]),
            > 1 => CompareArr(recipe.CoreItem, cids),
            _ => false,
        });

    static void HandOver(MazePlayerVO player, List<(MazeItemVO Item, int Count)> offered)
    {
        foreach (var (item, count) in offered)
        {
            // A unique item is removed as that very item, the others by kind and count.
            if (item.IsUnique)
                MazeBagModule.Instance.RemoveItemsDirect(player, item);
            else
                MazeBagModule.Instance.RemoveItems(player, item.CID, count);
        }
    }
}
