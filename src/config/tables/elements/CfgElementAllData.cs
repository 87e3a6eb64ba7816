namespace Halvrin.Tavrune.Config;

public sealed class CfgElementAllTable : CfgTable<CfgElementAllTable, CfgElementAllData>;

/// <summary>A kind of thing that stands on a maze map.</summary>
public sealed class CfgElementAllData : BaseCfgElementAllData;

public abstract class BaseCfgElementAllData : BaseCfgData<CfgElementAllTable>
{
    /// <summary>Its <see cref="CfgElementServiceData"/> rows.</summary>
    public int[] ServiceIDList { get; private set; }

    public int EntityId { get; private set; }
    public string Name { get; private set; }
    public string Describe { get; private set; }

    /// <summary>The alien events that setting it off unlocks.</summary>
    public int[] ElementCollection { get; private set; }

    /// <summary>Its type, for conditions, triggers and placement limits.</summary>
    public int ElementType { get; private set; }

    /// <summary>Whether it patrols.</summary>
    public bool CanMove { get; private set; }

    /// <summary>The elements it may turn out to be; empty for itself.</summary>
    public int[] RandomElementID { get; private set; }

    /// <summary>The weight for each of <see cref="RandomElementID"/>.</summary>
    public int[] RandomElementWeight { get; private set; }

    /// <summary>1 draws freely, 2 repeats none until all have come up, anything else does not draw.</summary>
    public int RandomType { get; private set; }

    public bool IsChangeState { get; private set; }
    public int InitialState { get; private set; }
    public FixedPoint InitialStateDuration { get; private set; }
    public FixedPoint[] ChangeStateDuration { get; private set; }

    /// <summary>The starting values of its counters.</summary>
    public int[] ExecutionCount { get; private set; }

    public bool IgnoreMask { get; private set; }
    public int[] WeakTypeShow { get; private set; }

    /// <summary>The <see cref="CfgShopData"/> rows it keeps.</summary>
    public int[] ShopList { get; private set; }
}
