namespace Halvrin.Tavrune.Config;

public sealed class CfgGmCmdTable : CfgTable<CfgGmCmdTable, CfgGmCmdData>;

public sealed class CfgGmCmdData : BaseCfgData<CfgGmCmdTable>
{
    public string[] Cmds { get; private set; }
}
