namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulLevelTable : CfgTable<CfgSoulLevelTable, CfgSoulLevelData>;

/// <summary>A level of a doll. The highest id is the cap.</summary>
public sealed class CfgSoulLevelData : BaseCfgSoulLevelData;

public abstract class BaseCfgSoulLevelData : BaseCfgData<CfgSoulLevelTable>
{
    /// <summary>The experience needed to leave it.</summary>
    public int NextEXP { get; private set; }

    public int NeedPlayerLv { get; private set; }
}
