namespace Halvrin.Tavrune.Config;

public sealed class CfgBuffTable : CfgTable<CfgBuffTable, CfgBuffData>;

/// <summary>A state that a unit, doll, player or map carries. Durations are milliseconds in a maze, ticks in a fight.</summary>
public sealed class CfgBuffData : BaseCfgBuffData;

public abstract class BaseCfgBuffData : BaseCfgData<CfgBuffTable>
{
    public string Name { get; private set; }
    public string Describe { get; private set; }

    /// <summary>The element of the damage and healing it causes.</summary>
    public int Element { get; private set; }

    /// <summary>Whether a fight reports it to the client.</summary>
    public bool IsPlayerVisible { get; private set; }

    /// <summary>A holder's buffs fire from the highest down.</summary>
    public int TriggerPriority { get; private set; }

    /// <summary>The event that fires it; 0 for none.</summary>
    public int TriggerType { get; private set; }

    /// <summary>The parameters of that trigger.</summary>
    public int[] TriggerParams { get; private set; }

    /// <summary>The chance to fire with one stack.</summary>
    public FixedPoint TriggerProbability { get; private set; }

    /// <summary>The chance that each further stack adds.</summary>
    public FixedPoint TriggerProbabilityStack { get; private set; }

    /// <summary>How long it lasts unless its giver says otherwise; -1 for ever.</summary>
    public int BuffTime { get; private set; }

    /// <summary>The wait before each firing, the first included.</summary>
    public int TriggerCoolDown { get; private set; }

    /// <summary>Whether it fires on a dead holder.</summary>
    public bool DeathEffective { get; private set; }

    /// <summary>The events that remove it.</summary>
    public int[] RemoveTrigger { get; private set; }

    /// <summary>The firings after which it is spent; -1 for no limit.</summary>
    public int TriggerMaxNumber { get; private set; }

    /// <summary>The firings that each further stack adds.</summary>
    public int TriggerMaxNumberStack { get; private set; }

    /// <summary>Flags; 1 protects it from dispelling.</summary>
    public int[] Properties { get; private set; }

    /// <summary>Its class for matching and resistance; 2 is a debuff.</summary>
    public int DebuffType { get; private set; }

    /// <summary>Its tags for matching and resistance.</summary>
    public int[] BuffTag { get; private set; }

    /// <summary>Its <see cref="CfgBuffGroupRelationData"/>; 0 for none.</summary>
    public int GroupID { get; private set; }

    /// <summary>Buffs of one type drive each other out by <see cref="Priority"/>.</summary>
    public int Type { get; private set; }

    /// <summary>The higher stays within its type; equals live side by side.</summary>
    public int Priority { get; private set; }

    /// <summary>
    /// What adding it again does: 4 replaces it, 5 replaces it unless that shortens it, others stack (3 multiplies its
    /// effects too).
    /// </summary>
    public int StackType { get; private set; }

    /// <summary>The most stacks it can have.</summary>
    public int StackMaxNumber { get; private set; }

    /// <summary>Whether it is announced on the unit.</summary>
    public bool IsNeedText { get; private set; }

    public string BuffDescribe { get; private set; }

    /// <summary>The sound when it is added; 0 for none.</summary>
    public int BuffSound { get; private set; }

    /// <summary>Seconds before <see cref="BuffSound"/>.</summary>
    public FixedPoint BuffSoundDelayTime { get; private set; }

    public string BuffTriggerDescribe { get; private set; }
    public int VisiblePriority { get; private set; }
    public bool IsVisible { get; private set; }
    public string Icon { get; private set; }

    /// <summary>The effect when it is added; 0 for none.</summary>
    public int StartEffectID { get; private set; }

    /// <summary>Replaces <see cref="StartEffectID"/> on dolls, unless 0.</summary>
    public int StartUIExtraEffect { get; private set; }

    /// <summary>The mount point of the start effect.</summary>
    public int StartEffectPoint { get; private set; }

    /// <summary>The effect that loops while it lasts; 0 for none.</summary>
    public int RemainEffectID { get; private set; }

    /// <summary>Replaces <see cref="RemainEffectID"/> on dolls, unless 0.</summary>
    public int RemainUIExtraEffect { get; private set; }

    /// <summary>Seconds before the loop starts.</summary>
    public FixedPoint RemainEffectDelayTime { get; private set; }

    /// <summary>The mount point of the loop.</summary>
    public int RemainEffectPoint { get; private set; }

    /// <summary>The effect when it is removed; 0 for none.</summary>
    public int BuffEndEffectID { get; private set; }

    /// <summary>Replaces <see cref="BuffEndEffectID"/> on dolls, unless 0.</summary>
    public int BuffEndUIExtraEffect { get; private set; }

    /// <summary>The mount point of the end effect.</summary>
    public int BuffEndEffectPoint { get; private set; }

    /// <summary>The bit it sets in the unit's control state on stage; 0 for none.</summary>
    public int ControlType { get; private set; }

    /// <summary>A skin that the unit wears meanwhile.</summary>
    public string Skin { get; private set; }

    /// <summary>Seconds before the skin changes.</summary>
    public FixedPoint ChangeSkinDelay { get; private set; }

    /// <summary>A further condition for firing, over the arguments A1 to An; empty always holds.</summary>
    public string DynamicRPNExp { get; private set; }

    /// <summary>The kind of each argument.</summary>
    public int[] DynamicArgType { get; private set; }

    /// <summary>A row of parameters for each argument.</summary>
    public string[][] DynamicArgParams { get; private set; }

    /// <summary>The kind of each of its effects.</summary>
    public int[] EffectType { get; private set; }

    /// <summary>A row of parameters for each effect.</summary>
    public string[][] EffectParam { get; private set; }

    public int Tag { get; private set; }
    public bool IsBless { get; private set; }

    /// <summary>Whether a maze tells the client when it fires.</summary>
    public bool IsNotifyEffect { get; private set; }

    public int RemainEffectMountType { get; private set; }
    public bool BattleStop { get; private set; }
}
