namespace Halvrin.Tavrune.Config;

public sealed class CfgElementServiceTable : CfgTable<CfgElementServiceTable, CfgElementServiceData>;

/// <summary>Something that happens in a maze: a trigger, a condition and lists of actions.</summary>
public sealed class CfgElementServiceData : BaseCfgElementServiceData;

public abstract class BaseCfgElementServiceData : BaseCfgData<CfgElementServiceTable>
{
    /// <summary>Actions run before the condition is tested.</summary>
    public int[] PreExecution { get; private set; }

    /// <summary>
    /// 101 on arrival, 102 every so many moves, 103 on a state, 104 on a collision check; 0 runs only when called.
    /// </summary>
    public int TriggerType { get; private set; }

    /// <summary>The count of moves, or the state.</summary>
    public string[] TriggerParams { get; private set; }

    /// <summary>Whether the player is told why the condition failed.</summary>
    public bool FailedNotice { get; private set; }

    /// <summary>Its <see cref="CfgConditionData"/>; 0 always passes.</summary>
    public int ConditionID { get; private set; }

    /// <summary>Actions run when the condition passes.</summary>
    public int[] ExecutionID { get; private set; }

    /// <summary>Actions run when it fails.</summary>
    public int[] VetoExecutionID { get; private set; }
}
