namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulLevelTable : CfgTable<CfgSoulLevelTable, CfgSoulLevelData>;

public sealed class CfgSoulLevelData : BaseCfgData<CfgSoulLevelTable>
{
    public int NextEXP { get; private set; }
    public int NeedPlayerLv { get; private set; }
}
