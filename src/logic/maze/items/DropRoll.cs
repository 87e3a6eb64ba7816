using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Item;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>One roll of a drop library and the nested rolls that it causes. It appends to <paramref name="drops"/>.</summary>
sealed class DropRoll(MazePlayerVO player, List<MazeRawItemPOD> drops)
{
    const int MaxNestedHits = 100;

    // Counts hits, not depth: it never falls.
    int _nestedHits;

    public void InnerGetDrop(int dropID)
    {
        if (_nestedHits > MaxNestedHits)
        {
            player.Logger.Error("Drop Error : Recursion exists. dropID = {0}", dropID);
            return;
        }

        var library = CfgDropLibMazeTable.Instance.Require(dropID);
        if (library.PlayerParam != 0)
            player.ChangePlayerParam(library.PlayerParam, 1);
        if (library.Weights.Length == 0 || library.Rates.Length > 0)
            RollByRates(library);
        else
            RollByWeights(library);
        foreach (var (i, gift) in library.GiftItemIds.Index())
        {
            if (gift > 0)
                drops.Add(new(gift, library.GiftItemCount[i]));
        }
    }

    void RollByRates(CfgDropLibMazeData library)
    {
        FixedPoint[] chances = [.. library.Rates];
        for (var pass = 0; pass < library.LoopCount; pass++)
        {
            for (var i = 0; i < library.RandomIds.Length; i++)
            {
                // An entry that is out still costs its draw.
                if (!player.Maze.Random.Passes(chances[i]))
                    continue;
                if (!Grant(library, i) || !library.Repeat)
                    chances[i] = 0;
            }
        }
    }

    void RollByWeights(CfgDropLibMazeData library)
    {
        int[] weights = [.. library.Weights];
        for (var won = 0; won < library.LoopCount && player.Maze.Random.PickIndex(weights) is >= 0 and var i;)
        {
            // A capped item leaves the table, and the draw is made again.
            var isGranted = Grant(library, i);
            if (!isGranted || !library.Repeat)
                weights[i] = 0;
            if (isGranted)
                won++;
        }
    }

    /// <summary>Gives what an entry holds, if anything. False when its item has reached its cap.</summary>
    bool Grant(CfgDropLibMazeData library, int entry)
    {
        var id = library.RandomIds[entry];
        if (id == 0)
            return true;
        switch (library.RandomType[entry])
        {
            case DROP_TYPE_DROP:
                _nestedHits++;
                for (var i = 0; i < library.RandomCount[entry]; i++)
                    InnerGetDrop(id);
                return true;
            case DROP_TYPE_ITEM when library.RandomCount[entry] >= 1:
                return GrantItem(id, library.RandomCount[entry]);
            default:
                return true;
        }
    }

    /// <summary>A win that starts below the cap is given whole.</summary>
    bool GrantItem(int cid, int count)
    {
        if (CfgItemTable.Instance.Require(cid).DropMaxNum is > 0 and var cap)
        {
            if (player.ItemDropGetCnts.GetValueOrDefault(cid) >= cap)
                return false;
            player.ItemDropGetCnts.Raise(cid, count);
            player.MazeItemDropGetCnts.Raise(cid, count);
            player.Send(new UpdateItemDropGetCntsCommand(cid, player.ItemDropGetCnts[cid]));
        }

        drops.Add(new(cid, count));
        return true;
    }
}
