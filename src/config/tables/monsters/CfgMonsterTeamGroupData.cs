namespace Halvrin.Tavrune.Config;

public sealed class CfgMonsterTeamGroupTable : CfgTable<CfgMonsterTeamGroupTable, CfgMonsterTeamGroupData>;

public sealed class CfgMonsterTeamGroupData : BaseCfgData<CfgMonsterTeamGroupTable>
{
    public int GroupId { get; private set; }
    public int BattleType { get; private set; }
    public int[] MonsterTeamId { get; private set; }
    public int[] InstanceId { get; private set; }
    public int Weight { get; private set; }
    public int RandomMode { get; private set; }
    public int[] SuccessService { get; private set; }
    public int[] FailService { get; private set; }
    public int[] GiveUpService { get; private set; }
}
