namespace Halvrin.Tavrune.Config;

public sealed class CfgStateMachineTable : CfgTable<CfgStateMachineTable, CfgStateMachineData>;

public sealed class CfgStateMachineData : BaseCfgData<CfgStateMachineTable>
{
    public string ScriptName { get; private set; }
    public string AssetName { get; private set; }
}
