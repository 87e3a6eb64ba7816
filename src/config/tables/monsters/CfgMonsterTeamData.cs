namespace Halvrin.Tavrune.Config;

public sealed class CfgMonsterTeamTable : CfgTable<CfgMonsterTeamTable, CfgMonsterTeamData>;

/// <summary>An enemy line-up with its rules, reward and opening show.</summary>
public sealed class CfgMonsterTeamData : BaseCfgMonsterTeamData;

public abstract class BaseCfgMonsterTeamData : BaseCfgData<CfgMonsterTeamTable>
{
    /// <summary>2 marks a boss team.</summary>
    public int Type { get; private set; }

    /// <summary>By monster grade, the team power above which the fight may be skipped; -1 for never.</summary>
    public int[] QuickBattleCE { get; private set; }

    /// <summary>Pairs of run parameter and minimum; meeting them all allows the skip too.</summary>
    public int[] QuickBattleParameter { get; private set; }

    public bool IsQuickBattleDefault { get; private set; }

    /// <summary>The <see cref="CfgDropLibMazeData"/> rolled for a win.</summary>
    public int Award { get; private set; }

    /// <summary>K, p, c, w and m of the score min(m, (damage * k)^p + c + power * w); empty for none.</summary>
    public FixedPoint[] DamageScoreValue { get; private set; }

    /// <summary>Whether the damage dealt counts towards the run's total.</summary>
    public bool IsRecordDamage { get; private set; }

    /// <summary>The <see cref="CfgMonsterData"/> at each of up to ten positions; 0 leaves one free.</summary>
    public int[] TeamUnit { get; private set; }

    /// <summary>The scene object that holds the defenders' places.</summary>
    public string FormationName { get; private set; }

    /// <summary>The effects of the boss show.</summary>
    public int[] EffectID { get; private set; }

    /// <summary>The delay for each of <see cref="EffectID"/>.</summary>
    public FixedPoint[] EffectDelayTime { get; private set; }

    /// <summary>Seconds before each camera move.</summary>
    public FixedPoint[] CameraMoveDelayTime { get; private set; }

    /// <summary>Seconds that each move takes.</summary>
    public FixedPoint[] CameraMoveDuration { get; private set; }

    /// <summary>The position that each move aims at; 0 for the whole line-up.</summary>
    public int[] CameraMoveMountPointType { get; private set; }

    /// <summary>The <see cref="CfgElementPointData"/> that each move ends on; one entry per move.</summary>
    public int[] CameraMoveMountPointID { get; private set; }

    /// <summary>The factor of each zoom; one entry per zoom.</summary>
    public FixedPoint[] CameraSizeScaleChangeList { get; private set; }

    /// <summary>Seconds before each zoom.</summary>
    public FixedPoint[] CameraSizeScaleChangeDelayTime { get; private set; }

    /// <summary>Seconds that each zoom takes.</summary>
    public FixedPoint[] CameraSizeScaleChangeDuration { get; private set; }

    /// <summary>Seconds before the defender at each position appears.</summary>
    public FixedPoint[] TeamBornEffectDelayTime { get; private set; }

    /// <summary>The dolls leave the fight with the health and energy they brought.</summary>
    public bool IsSaveStatus { get; private set; }

    /// <summary>Its <see cref="CfgBattleAreaData"/>; 0 for that of the level.</summary>
    public int BattleAreaID { get; private set; }

    /// <summary>The round limit; 0 means 20.</summary>
    public int MaxRound { get; private set; }
}
