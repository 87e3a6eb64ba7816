namespace Halvrin.Tavrune.Config;

public sealed class CfgDropLibMazeTable : CfgTable<CfgDropLibMazeTable, CfgDropLibMazeData>;

/// <summary>A loot table: random entries, then fixed gifts.</summary>
public sealed class CfgDropLibMazeData : BaseCfgDropLibMazeData;

public abstract class BaseCfgDropLibMazeData : BaseCfgData<CfgDropLibMazeTable>
{
    /// <summary>Items that are always given.</summary>
    public int[] GiftItemIds { get; private set; }

    /// <summary>The count of each gift.</summary>
    public int[] GiftItemCount { get; private set; }

    /// <summary>Whether an entry can come up twice in one roll.</summary>
    public bool Repeat { get; private set; }

    /// <summary>How many draws, or passes over the chances, one roll makes.</summary>
    public int LoopCount { get; private set; }

    /// <summary>The item or nested library of each entry.</summary>
    public int[] RandomIds { get; private set; }

    /// <summary>What each entry is: 1 a library, 2 an item.</summary>
    public int[] RandomType { get; private set; }

    /// <summary>How many items, or nested rolls, each entry gives.</summary>
    public int[] RandomCount { get; private set; }

    /// <summary>The weight of each entry, used only when <see cref="Rates"/> is empty.</summary>
    public int[] Weights { get; private set; }

    /// <summary>The chance of each entry in a pass.</summary>
    public FixedPoint[] Rates { get; private set; }

    /// <summary>A <see cref="CfgMazePlayerParamData"/> that counts the rolls; 0 for none.</summary>
    public int PlayerParam { get; private set; }
}
