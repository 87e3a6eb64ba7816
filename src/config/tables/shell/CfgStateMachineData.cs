namespace Halvrin.Tavrune.Config;

public sealed class CfgStateMachineTable : CfgTable<CfgStateMachineTable, CfgStateMachineData>;

/// <summary>A state graph for a scene, a battle unit or a resident.</summary>
public sealed class CfgStateMachineData : BaseCfgStateMachineData;

public abstract class BaseCfgStateMachineData : BaseCfgData<CfgStateMachineTable>
{
    /// <summary>The name it is registered and run under; each name loads once.</summary>
    public string ScriptName { get; private set; }

    /// <summary>The name that goes into the graph path format.</summary>
    public string AssetName { get; private set; }
}
