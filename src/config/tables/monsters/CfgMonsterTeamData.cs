namespace Halvrin.Tavrune.Config;

public sealed class CfgMonsterTeamTable : CfgTable<CfgMonsterTeamTable, CfgMonsterTeamData>;

public sealed class CfgMonsterTeamData : BaseCfgData<CfgMonsterTeamTable>
{
    public int Type { get; private set; }
    public int[] QuickBattleCE { get; private set; }
    public int[] QuickBattleParameter { get; private set; }
    public bool IsQuickBattleDefault { get; private set; }
    public int Award { get; private set; }
    public FixedPoint[] DamageScoreValue { get; private set; }
    public bool IsRecordDamage { get; private set; }
    public int[] TeamUnit { get; private set; }
    public string FormationName { get; private set; }
    public int[] EffectID { get; private set; }
    public FixedPoint[] EffectDelayTime { get; private set; }
    public FixedPoint[] CameraMoveDelayTime { get; private set; }
    public FixedPoint[] CameraMoveDuration { get; private set; }
    public int[] CameraMoveMountPointType { get; private set; }
    public int[] CameraMoveMountPointID { get; private set; }
    public FixedPoint[] CameraSizeScaleChangeList { get; private set; }
    public FixedPoint[] CameraSizeScaleChangeDelayTime { get; private set; }
    public FixedPoint[] CameraSizeScaleChangeDuration { get; private set; }
    public FixedPoint[] TeamBornEffectDelayTime { get; private set; }
    public bool IsSaveStatus { get; private set; }
    public int BattleAreaID { get; private set; }
    public int MaxRound { get; private set; }
}
