namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandActionTemplateTable : CfgTable<CfgHomeLandActionTemplateTable, CfgHomeLandActionTemplateData>;

/// <summary>An entry in a resident's schedule.</summary>
public sealed class CfgHomeLandActionTemplateData : BaseCfgHomeLandActionTemplateData;

public abstract class BaseCfgHomeLandActionTemplateData : BaseCfgData<CfgHomeLandActionTemplateTable>
{
    /// <summary>The <see cref="CfgHomeLandRoleData"/>.</summary>
    public int RoleId { get; private set; }

    /// <summary>The lower is tried first.</summary>
    public int Priority { get; private set; }

    /// <summary>The hour and minute from which it applies; empty for all day.</summary>
    public int[] BeginTime { get; private set; }

    /// <summary>The hour and minute at which it stops, possibly past midnight.</summary>
    public int[] EndTime { get; private set; }

    /// <summary>The lowest and highest favour stage; empty for any.</summary>
    public int[] FavorStage { get; private set; }

    /// <summary>Whether it is taken only once.</summary>
    public bool IsExecuteOnce { get; private set; }

    /// <summary>Its <see cref="CfgHomeLandConditionData"/>; 0 for none.</summary>
    public int GroupCondition { get; private set; }

    /// <summary>The <see cref="CfgHomeLandActionData"/> rows it offers.</summary>
    public int[] ActionIDList { get; private set; }
}
