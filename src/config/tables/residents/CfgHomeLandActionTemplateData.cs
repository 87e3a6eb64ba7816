namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandActionTemplateTable : CfgTable<CfgHomeLandActionTemplateTable, CfgHomeLandActionTemplateData>;

public sealed class CfgHomeLandActionTemplateData : BaseCfgData<CfgHomeLandActionTemplateTable>
{
    public int RoleId { get; private set; }
    public int Priority { get; private set; }
    public int[] BeginTime { get; private set; }
    public int[] EndTime { get; private set; }
    public int[] FavorStage { get; private set; }
    public bool IsExecuteOnce { get; private set; }
    public int GroupCondition { get; private set; }
    public int[] ActionIDList { get; private set; }
}
