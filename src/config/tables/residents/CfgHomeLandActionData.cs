namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandActionTable : CfgTable<CfgHomeLandActionTable, CfgHomeLandActionData>;

/// <summary>Something a resident can do.</summary>
public sealed class CfgHomeLandActionData : BaseCfgHomeLandActionData;

public abstract class BaseCfgHomeLandActionData : BaseCfgData<CfgHomeLandActionTable>
{
    /// <summary>The <see cref="CfgHomeLandConditionData"/> rows that must all pass.</summary>
    public int[] ConditionIDList { get; private set; }

    /// <summary>At most once for each stay in a room.</summary>
    public bool isRoomLimit { get; private set; }

    /// <summary>At most once a day.</summary>
    public bool isDailyAction { get; private set; }

    /// <summary>Its <see cref="CfgHomeLandActionUnitData"/> steps, in order.</summary>
    public int[] ActionUnitIDList { get; private set; }

    /// <summary>Its weight among the actions on offer.</summary>
    public int RandomWeight { get; private set; }

    /// <summary>Whether the player has to unlock it.</summary>
    public bool IsLock { get; private set; }

    /// <summary>The action to take when a substitute is asked for; 0 for none.</summary>
    public int SubstituteAction { get; private set; }
}
