/*
 * Defines the table of actions that maze services list by id, each row pairing a kind of action
 * with arguments left as text.
 */
namespace Halvrin.Tavrune.Config;

public sealed class CfgElementServiceActionExecutionTable
    : CfgTable<CfgElementServiceActionExecutionTable, CfgElementServiceActionExecutionData>;

/// <summary>One action of a service.</summary>
public sealed class CfgElementServiceActionExecutionData : BaseCfgElementServiceActionExecutionData;

/// <summary>
/// The setters are private, so even the derived row class cannot assign these columns directly.
/// </summary>
public abstract class BaseCfgElementServiceActionExecutionData : BaseCfgData<CfgElementServiceActionExecutionTable>
{
    /// <summary>What it does.</summary>
    public int ExecutionType { get; private set; }

    /// <summary>Its arguments.</summary>
    public string[] Params { get; private set; }
}
