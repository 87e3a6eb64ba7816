namespace Halvrin.Tavrune.Config;

public sealed class CfgGmCmdTable : CfgTable<CfgGmCmdTable, CfgGmCmdData>;

/// <summary>A batch of developer chat commands, run by "exec".</summary>
public sealed class CfgGmCmdData : BaseCfgGmCmdData;

public abstract class BaseCfgGmCmdData : BaseCfgData<CfgGmCmdTable>
{
    /// <summary>The commands, in order.</summary>
    public string[] Cmds { get; private set; }
}
