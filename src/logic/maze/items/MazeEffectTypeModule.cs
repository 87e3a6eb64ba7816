/*
 * Runs an item's list of effects in order, each with the parameter row at its own index, and
 * gathers what the drop effects won. Drops and added items go through MazeBagModule, which calls
 * back here when it gains an item that acts on pickup, so runs can nest. The list overload holds a
 * Nesting level until it returns or throws.
 */
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Item;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>What the effects of an item won, which is in the bag already.</summary>
public sealed class EffectResult
{
    public List<MazeRawItemPOD> Drops { get; } = [];

    public void Add(EffectResult other) => Drops.AddRange(other.Drops);
}

/// <summary>Carries out the effects of an item that is used or picked up.</summary>
public sealed class MazeEffectTypeModule : MazeModule<MazeEffectTypeModule>
{
    public EffectResult CreateEffect(MazePlayerVO player, int[] effectIDs, int[][] effectParams, int num)
    {
        using var level = player.Maze.Nesting.Enter();
        var result = new EffectResult();
        foreach (var (i, effectID) in effectIDs.Index())
            result.Add(CreateEffect(player, effectID, effectParams.RowAt(i), num));
        return result;
    }

    public EffectResult CreateEffect(MazePlayerVO player, int effectID, int[] effectParam, int num)
    {
        var result = new EffectResult();
        if (effectID < 1)
            return result;

        switch (CfgEffectTypeTable.Instance.Require(effectID).AwardType)
        {
            case EFFECT_TYPE_DROP:
                result.Drops.AddRange(MazeDropModule.Instance.GetDrops(player, effectParam, num));
                // The bag raises these same records by the player's bonuses, so the result carries
                // the final amounts.
                MazeBagModule.Instance.AddItems(player, result.Drops);
                break;
            case EFFECT_TYPE_SERVICE:
                // Each service is repeated in a row: ids 7 and 9 with num 2 run as 7, 7, 9, 9.
                player.RunServices(effectParam.SelectMany(serviceID => Enumerable.Repeat(serviceID, num)));
                break;
            case EFFECT_TYPE_ADD_ITEM:
                // These gains stay out of the result, so a notice made from it leaves them out.
                foreach (var (cid, count) in effectParam.Pairs())
                    MazeBagModule.Instance.AddItems(player, cid, num * count);
                break;
            case var awardType:
                player.Logger.Warning("not find effect type : {0}", awardType);
                break;
        }

        return result;
    }
}
