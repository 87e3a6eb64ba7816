namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulTalentGroupTable : CfgTable<CfgSoulTalentGroupTable, CfgSoulTalentGroupData>;

/// <summary>A group of talents, with a bonus of its own.</summary>
public sealed class CfgSoulTalentGroupData : BaseCfgSoulTalentGroupData;

public abstract class BaseCfgSoulTalentGroupData : BaseCfgData<CfgSoulTalentGroupTable>
{
    public string Name { get; private set; }
    public string Desc { get; private set; }
    public int Level { get; private set; }
    public int UnlockLv { get; private set; }
    public int DefaultUnlock { get; private set; }
    public int PreGroup { get; private set; }
    public int SoulId { get; private set; }

    /// <summary>The attributes it raises.</summary>
    public int[] AttType { get; private set; }

    /// <summary>The amount for each of <see cref="AttType"/>.</summary>
    public FixedPoint[] AttValue { get; private set; }

    public int Mould { get; private set; }
}
