namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandInteractionTable : CfgTable<CfgHomeLandInteractionTable, CfgHomeLandInteractionData>;

public sealed class CfgHomeLandInteractionData : BaseCfgData<CfgHomeLandInteractionTable>
{
    public int InteractionType { get; private set; }
    public int[] ForbiddenRoleIDList { get; private set; }
    public int AllGrid { get; private set; }
    public string[] ActionName { get; private set; }
    public int[] OrientationType { get; private set; }
    public bool[][] ActionUseGrid { get; private set; }
}
