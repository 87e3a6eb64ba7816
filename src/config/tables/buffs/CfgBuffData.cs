namespace Halvrin.Tavrune.Config;

public sealed class CfgBuffTable : CfgTable<CfgBuffTable, CfgBuffData>;

public sealed class CfgBuffData : BaseCfgData<CfgBuffTable>
{
    public string Name { get; private set; }
    public string Describe { get; private set; }
    public int Element { get; private set; }
    public bool IsPlayerVisible { get; private set; }
    public int TriggerPriority { get; private set; }
    public int TriggerType { get; private set; }
    public int[] TriggerParams { get; private set; }
    public FixedPoint TriggerProbability { get; private set; }
    public FixedPoint TriggerProbabilityStack { get; private set; }
    public int BuffTime { get; private set; }
    public int TriggerCoolDown { get; private set; }
    public bool DeathEffective { get; private set; }
    public int[] RemoveTrigger { get; private set; }
    public int TriggerMaxNumber { get; private set; }
    public int TriggerMaxNumberStack { get; private set; }
    public int[] Properties { get; private set; }
    public int DebuffType { get; private set; }
    public int[] BuffTag { get; private set; }
    public int GroupID { get; private set; }
    public int Type { get; private set; }
    public int Priority { get; private set; }
    public int StackType { get; private set; }
    public int StackMaxNumber { get; private set; }
    public bool IsNeedText { get; private set; }
    public string BuffDescribe { get; private set; }
    public int BuffSound { get; private set; }
    public FixedPoint BuffSoundDelayTime { get; private set; }
    public string BuffTriggerDescribe { get; private set; }
    public int VisiblePriority { get; private set; }
    public bool IsVisible { get; private set; }
    public string Icon { get; private set; }
    public int StartEffectID { get; private set; }
    public int StartUIExtraEffect { get; private set; }
    public int StartEffectPoint { get; private set; }
    public int RemainEffectID { get; private set; }
    public int RemainUIExtraEffect { get; private set; }
    public FixedPoint RemainEffectDelayTime { get; private set; }
    public int RemainEffectPoint { get; private set; }
    public int BuffEndEffectID { get; private set; }
    public int BuffEndUIExtraEffect { get; private set; }
    public int BuffEndEffectPoint { get; private set; }
    public int ControlType { get; private set; }
    public string Skin { get; private set; }
    public FixedPoint ChangeSkinDelay { get; private set; }
    public string DynamicRPNExp { get; private set; }
    public int[] DynamicArgType { get; private set; }
    public string[][] DynamicArgParams { get; private set; }
    public int[] EffectType { get; private set; }
    public string[][] EffectParam { get; private set; }
    public int Tag { get; private set; }
    public bool IsBless { get; private set; }
    public bool IsNotifyEffect { get; private set; }
    public int RemainEffectMountType { get; private set; }
    public bool BattleStop { get; private set; }
}
