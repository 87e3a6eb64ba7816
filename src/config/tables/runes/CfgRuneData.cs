namespace Halvrin.Tavrune.Config;

public sealed class CfgRuneTable : CfgTable<CfgRuneTable, CfgRuneData>;

public sealed class CfgRuneData : BaseCfgData<CfgRuneTable>
{
    public string Name { get; private set; }
    public string Describe { get; private set; }
    public int Type { get; private set; }
    public int TypeConstitute { get; private set; }
    public int TypeWeightChangeType { get; private set; }
    public FixedPoint TypeWeightChangeValue { get; private set; }
    public int Quality { get; private set; }
    public int QualityConstitute { get; private set; }
    public string Icon { get; private set; }
    public int Feature { get; private set; }
    public string FeatureInfo { get; private set; }
    public int SkillTag { get; private set; }
    public int SkillTagNumChangeType { get; private set; }
    public int SkillTagNumChangeValue { get; private set; }
    public int SkillTagNumChangeValueOnce { get; private set; }
    public int[] Tag { get; private set; }
    public FixedPoint[][] Attribute { get; private set; }
    public int[] StrengthenCost { get; private set; }
    public int MaxStrengthenLevel { get; private set; }
    public int[] Buff { get; private set; }
    public int Target { get; private set; }
    public int[] TargetService { get; private set; }
    public int Weight { get; private set; }
    public int Price { get; private set; }
    public int[] RecastPrice { get; private set; }
    public int[] RecastDropId { get; private set; }
    public bool IsUnlock { get; private set; }
    public int UnlockInstance { get; private set; }
    public FixedPoint[] StrengthenParam { get; private set; }
    public int GetNotice { get; private set; }
    public int[] SoulTeamFightBuff { get; private set; }
    public int[] MonsterTeamFightBuff { get; private set; }
    public int[] AllSoulFightBuff { get; private set; }
    public int[] AllMonsterFightBuff { get; private set; }
}
