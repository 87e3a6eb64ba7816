namespace Halvrin.Tavrune.Config;

public sealed class CfgMazePathNodeControlTable : CfgTable<CfgMazePathNodeControlTable, CfgMazePathNodeControlData>;

/// <summary>A rule that may put an element on a node as the map is built.</summary>
public sealed class CfgMazePathNodeControlData : BaseCfgMazePathNodeControlData;

public abstract class BaseCfgMazePathNodeControlData : BaseCfgData<CfgMazePathNodeControlTable>
{
    /// <summary>The <see cref="CfgElementAllData"/> it places.</summary>
    public int Element { get; private set; }

    /// <summary>A <see cref="CfgMazePathNodeEffectData"/> that the node takes with it; 0 for none.</summary>
    public int EffectType { get; private set; }

    /// <summary>Ruled out once the player has all these events.</summary>
    public int[] UnLockEvent { get; private set; }

    /// <summary>Ruled out until the player has all these events.</summary>
    public int[] LockEvent { get; private set; }

    /// <summary>Needs one of these quests unfinished; empty for no test.</summary>
    public int[] QuestId { get; private set; }

    /// <summary>A <see cref="CfgMazePlayerParamData"/> to test; 0 for none.</summary>
    public int PlayerParam { get; private set; }

    /// <summary>The value that parameter must have.</summary>
    public int PlayerParamValue { get; private set; }

    /// <summary>Its weight among the node's rules; -1 wins outright.</summary>
    public int Weight { get; private set; }

    /// <summary>Its most uses in each piece; empty for no limit.</summary>
    public int[] AreaMaxNum { get; private set; }

    /// <summary>Its most uses on the map, so 0 means never.</summary>
    public int MaxNum { get; private set; }

    /// <summary>An element type and the count in the piece that rules it out.</summary>
    public int[] ElementTypeAreaMaxNum { get; private set; }

    /// <summary>An element type and the count on the map that rules it out.</summary>
    public int[] ElementTypeMaxNum { get; private set; }
}
