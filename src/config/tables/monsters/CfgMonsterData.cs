namespace Halvrin.Tavrune.Config;

public sealed class CfgMonsterTable : CfgTable<CfgMonsterTable, CfgMonsterData>;

public sealed class CfgMonsterData : BaseCfgData<CfgMonsterTable>
{
    public int EntityID { get; private set; }
    public bool IsBoss { get; private set; }
    public int MonsterType { get; private set; }
    public int MonsterFuncType { get; private set; }
    public string SkillSkeleton { get; private set; }
    public int BornEffect { get; private set; }
    public FixedPoint BornEffecDelayTime { get; private set; }
    public string BornAnimationName { get; private set; }
    public FixedPoint BornAnimationDelayTime { get; private set; }
    public FixedPoint BornActionDuration { get; private set; }
    public int NormalSkill { get; private set; }
    public int[] Skill { get; private set; }
    public int[] InitialBuff { get; private set; }
    public int[] WeakType { get; private set; }
    public int WeakNum { get; private set; }
    public int[] Tag { get; private set; }
    public int Religion { get; private set; }
    public int Grade { get; private set; }
    public int Race { get; private set; }
    public int[] AttType { get; private set; }
    public FixedPoint[] AttValue { get; private set; }
    public int HitAddEnergy { get; private set; }
    public int ArchivesID { get; private set; }
}
