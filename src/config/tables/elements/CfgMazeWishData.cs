namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeWishTable : CfgTable<CfgMazeWishTable, CfgMazeWishData>;

/// <summary>A wish that the player may be offered.</summary>
public sealed class CfgMazeWishData : BaseCfgMazeWishData;

public abstract class BaseCfgMazeWishData : BaseCfgData<CfgMazeWishTable>
{
    /// <summary>The pool it belongs to.</summary>
    public int GroupId { get; private set; }

    public string Title { get; private set; }
    public string Describe { get; private set; }

    /// <summary>One wish of each type is offered.</summary>
    public int Type { get; private set; }

    /// <summary>Its weight within the type.</summary>
    public int Weight { get; private set; }

    public int RareType { get; private set; }

    /// <summary>The <see cref="CfgConditionData"/> for offering it.</summary>
    public int UnlockCondition { get; private set; }

    public string Icon { get; private set; }

    /// <summary>Services run when it is picked.</summary>
    public int[] Service { get; private set; }
}
