namespace Halvrin.Tavrune.Config;

public sealed class CfgMonsterTable : CfgTable<CfgMonsterTable, CfgMonsterData>;

/// <summary>The template of a fighting unit, on either side.</summary>
public sealed class CfgMonsterData : BaseCfgMonsterData;

public abstract class BaseCfgMonsterData : BaseCfgData<CfgMonsterTable>
{
    /// <summary>Its <see cref="CfgElementEntityData"/>.</summary>
    public int EntityID { get; private set; }

    /// <summary>As a defender, it opens the battle with the boss show.</summary>
    public bool IsBoss { get; private set; }

    /// <summary>Its kind, for objectives that count kills.</summary>
    public int MonsterType { get; private set; }

    /// <summary>Its role, for objectives that count kills in one maze.</summary>
    public int MonsterFuncType { get; private set; }

    /// <summary>An interface figure to preload; empty for none.</summary>
    public string SkillSkeleton { get; private set; }

    /// <summary>The effect of its entrance; 0 for none.</summary>
    public int BornEffect { get; private set; }

    /// <summary>Seconds before <see cref="BornEffect"/>.</summary>
    public FixedPoint BornEffecDelayTime { get; private set; }

    /// <summary>The animation of its entrance.</summary>
    public string BornAnimationName { get; private set; }

    /// <summary>Seconds before its entrance starts.</summary>
    public FixedPoint BornAnimationDelayTime { get; private set; }

    /// <summary>Seconds that the boss show dwells on it.</summary>
    public FixedPoint BornActionDuration { get; private set; }

    /// <summary>Its normal attack when it has no other.</summary>
    public int NormalSkill { get; private set; }

    /// <summary>Its <see cref="CfgSkillData"/> rows.</summary>
    public int[] Skill { get; private set; }

    /// <summary>Pairs of buff and stacks that it starts with.</summary>
    public int[] InitialBuff { get; private set; }

    /// <summary>The elements that break its weak points.</summary>
    public int[] WeakType { get; private set; }

    /// <summary>How many weak points it has.</summary>
    public int WeakNum { get; private set; }

    /// <summary>Tags for buff conditions.</summary>
    public int[] Tag { get; private set; }

    /// <summary>A number for buff conditions.</summary>
    public int Religion { get; private set; }

    /// <summary>For damage bonuses: 1 common, 2 elite, 3 rare, 4 boss; 0 for none.</summary>
    public int Grade { get; private set; }

    /// <summary>For damage bonuses: 1 to 6; 0 for none.</summary>
    public int Race { get; private set; }

    /// <summary>The attributes it has.</summary>
    public int[] AttType { get; private set; }

    /// <summary>The base value for each of <see cref="AttType"/>.</summary>
    public FixedPoint[] AttValue { get; private set; }

    /// <summary>The energy it gains when hurt.</summary>
    public int HitAddEnergy { get; private set; }

    /// <summary>The archive entry that fighting it unlocks.</summary>
    public int ArchivesID { get; private set; }
}
