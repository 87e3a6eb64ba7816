namespace Halvrin.Tavrune.Config;

public sealed class CfgSkillTable : CfgTable<CfgSkillTable, CfgSkillData>;

public sealed class CfgSkillData : BaseCfgData<CfgSkillTable>
{
    public string Name { get; private set; }
    public string UIModelName { get; private set; }
    public string EffectText { get; private set; }
    public int UnLockSoul { get; private set; }
    public string Icon { get; private set; }
    public int Power { get; private set; }
    public int Level { get; private set; }
    public int Type { get; private set; }
    public int TargetIndicator { get; private set; }
    public int ShowType { get; private set; }
    public int ShowDamageType { get; private set; }
    public int ReleaseType { get; private set; }
    public int Area { get; private set; }
    public bool ManualSkill { get; private set; }
    public bool IgnoreSeal { get; private set; }
    public int SkillDetail { get; private set; }
    public int[] SubSkills { get; private set; }
    public FixedPoint[] SubSkillsDelay { get; private set; }
    public int AttackerAction { get; private set; }
    public int DefenderAction { get; private set; }
    public string Describe { get; private set; }
    public int[] AttrChangeType { get; private set; }
    public FixedPoint[] AttrChangeValue { get; private set; }
    public int[] Tag { get; private set; }
    public int[] SkillCV { get; private set; }
    public bool IsShellSkill { get; private set; }
}
