namespace Halvrin.Tavrune.Config;

public sealed class CfgRuneConstituteTable : CfgTable<CfgRuneConstituteTable, CfgRuneConstituteData>;

/// <summary>A set that rewards owning several runes of a kind.</summary>
public sealed class CfgRuneConstituteData : BaseCfgRuneConstituteData;

public abstract class BaseCfgRuneConstituteData : BaseCfgData<CfgRuneConstituteTable>
{
    public string Name { get; private set; }
    public string Describe { get; private set; }

    /// <summary>The counts at which it pays out.</summary>
    public int[] RuneNum { get; private set; }

    /// <summary>The buff for each count.</summary>
    public int[] Buff { get; private set; }

    /// <summary>For each count, pairs of attribute and amount.</summary>
    public FixedPoint[][] Attribute { get; private set; }

    public int[] SoulTeamFightBuff { get; private set; }
    public int[] MonsterTeamFightBuff { get; private set; }
    public int[] AllSoulFightBuff { get; private set; }
    public int[] AllMonsterFightBuff { get; private set; }
}
