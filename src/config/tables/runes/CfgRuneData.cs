namespace Halvrin.Tavrune.Config;

public sealed class CfgRuneTable : CfgTable<CfgRuneTable, CfgRuneData>;

/// <summary>A perk that lasts for one run. Prices are in maze crystals.</summary>
public sealed class CfgRuneData : BaseCfgRuneData;

public abstract class BaseCfgRuneData : BaseCfgData<CfgRuneTable>
{
    public string Name { get; private set; }
    public string Describe { get; private set; }

    /// <summary>Its type, from 1, as drops weigh it.</summary>
    public int Type { get; private set; }

    /// <summary>A <see cref="CfgRuneConstituteData"/> it counts for; 0 for none.</summary>
    public int TypeConstitute { get; private set; }

    /// <summary>The rune type whose odds change each time it is gained; 0 for none.</summary>
    public int TypeWeightChangeType { get; private set; }

    /// <summary>What that adds to the type's factor.</summary>
    public FixedPoint TypeWeightChangeValue { get; private set; }

    /// <summary>Its quality, from 1, as drops weigh it.</summary>
    public int Quality { get; private set; }

    /// <summary>A second set it counts for; 0 for none.</summary>
    public int QualityConstitute { get; private set; }

    public string Icon { get; private set; }

    /// <summary>Its feature, from 0, as drops weigh it.</summary>
    public int Feature { get; private set; }

    public string FeatureInfo { get; private set; }

    /// <summary>It drops only for a team with skills of this tag; 0 for any team.</summary>
    public int SkillTag { get; private set; }

    /// <summary>The skill tag whose count changes each time it is gained; 0 for none.</summary>
    public int SkillTagNumChangeType { get; private set; }

    /// <summary>What that adds to the count.</summary>
    public int SkillTagNumChangeValue { get; private set; }

    /// <summary>What it adds besides as the run's first rune.</summary>
    public int SkillTagNumChangeValueOnce { get; private set; }

    /// <summary>Its tags, as drops weigh them.</summary>
    public int[] Tag { get; private set; }

    /// <summary>Triples of attribute, base amount and amount per further level.</summary>
    public FixedPoint[][] Attribute { get; private set; }

    /// <summary>The price of leaving each level.</summary>
    public int[] StrengthenCost { get; private set; }

    /// <summary>Its top level, at which it stops dropping.</summary>
    public int MaxStrengthenLevel { get; private set; }

    /// <summary>Buffs that the player gets with each level.</summary>
    public int[] Buff { get; private set; }

    /// <summary>The <see cref="CfgTargetData"/> that comes with it; 0 for none.</summary>
    public int Target { get; private set; }

    /// <summary>Services run when that objective is met.</summary>
    public int[] TargetService { get; private set; }

    /// <summary>Its base weight in the library.</summary>
    public int Weight { get; private set; }

    /// <summary>Its price in a shop.</summary>
    public int Price { get; private set; }

    /// <summary>The price of each successive remake; the last repeats.</summary>
    public int[] RecastPrice { get; private set; }

    /// <summary>The <see cref="CfgRuneDropData"/> rows that offer its replacements.</summary>
    public int[] RecastDropId { get; private set; }

    /// <summary>Whether it is in the library without being unlocked.</summary>
    public bool IsUnlock { get; private set; }

    public int UnlockInstance { get; private set; }
    public FixedPoint[] StrengthenParam { get; private set; }
    public int GetNotice { get; private set; }
    public int[] SoulTeamFightBuff { get; private set; }
    public int[] MonsterTeamFightBuff { get; private set; }
    public int[] AllSoulFightBuff { get; private set; }
    public int[] AllMonsterFightBuff { get; private set; }
}
