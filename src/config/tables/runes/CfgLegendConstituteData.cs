namespace Halvrin.Tavrune.Config;

public sealed class CfgLegendConstituteTable : CfgTable<CfgLegendConstituteTable, CfgLegendConstituteData>;

/// <summary>A reward for filling several rune sets at once.</summary>
public sealed class CfgLegendConstituteData : BaseCfgLegendConstituteData;

public abstract class BaseCfgLegendConstituteData : BaseCfgData<CfgLegendConstituteTable>
{
    /// <summary>The sets; with none it never applies.</summary>
    public int[] RuneConstitute { get; private set; }

    /// <summary>The runes needed in each set.</summary>
    public int[] ConstituteNum { get; private set; }

    /// <summary>The buffs that the player has meanwhile.</summary>
    public int[] Buff { get; private set; }

    public int[] SoulTeamFightBuff { get; private set; }
    public int[] MonsterTeamFightBuff { get; private set; }
    public int[] AllSoulFightBuff { get; private set; }
    public int[] AllMonsterFightBuff { get; private set; }
}
