using static Halvrin.Tavrune.Logic.Core.BuffConstant;

namespace Halvrin.Tavrune.Logic.Core;

/// <summary>A buff row at work on one holder: its time, its stacks, its trigger and its effects.</summary>
public sealed partial class Buff
{
    readonly BaseBuffTrigger? _trigger;
    readonly SkillData? _skillData;

    internal Buff(BuffManager manager, IBuffHolder caster, SkillData? skillData, CfgBuffData row, int buffTime, int stackNum)
    {
        BuffManager = manager;
        Caster = caster;
        _skillData = skillData;
        BuffCfg = row;
        MaxStackCount = row.StackMaxNumber;
        StackCount = Math.Min(MaxStackCount, stackNum);
        InitBuffTime = buffTime;
        LeftTime = manager.DurationOf(buffTime);
        for (var i = 0; i < row.EffectType.Length; i++)
        {
            if (row.EffectType[i] > 0)
                Effects.Add(new(row.EffectType[i], row.EffectParam[i]));
        }

        if (row.TriggerType != 0)
            _trigger = BuffTriggerFactory.CreateBuffTrigger((BuffTriggerType)row.TriggerType);
        _trigger?.Init(this);
    }

    /// <summary>Who added the buff or last raised its stack.</summary>
    public IBuffHolder Caster { get; private set; }

    /// <summary>The skill through which it was added, if any.</summary>
    public SkillData? SkillData => _skillData;

    /// <summary>The buffs that are removed with this one.</summary>
    public List<Buff> Children { get; } = [];

    public CfgBuffData BuffCfg { get; }

    public BuffManager BuffManager { get; }

    public IBuffHolder Holder => BuffManager.Holder;

    /// <summary>In ticks, or <see cref="Permanent"/>.</summary>
    public int LeftTime { get; internal set; }

    public int StackCount { get; private set; }

    public int MaxStackCount { get; private set; }

    public List<BuffEffect> Effects { get; } = [];

    public bool IsRemoved { get; internal set; }

    /// <summary>In milliseconds, or <see cref="Permanent"/>.</summary>
    public int InitBuffTime { get; }

    public int LeftTriggerCount => _trigger?.LeftTriggerCount ?? Unlimited;

    public bool ScalesWithStacks => BuffCfg.StackType == BUFF_STACK_TYPE_EFFECT;

    /// <summary>How many times over the effects apply.</summary>
    public int EffectScale => ScalesWithStacks ? StackCount : 1;

    /// <summary>Changes the stack count by a signed amount; below 1 the buff is removed.</summary>
    public void DoStack(IBuffHolder stacker, int stackCount, bool refreshTime)
    {
        if (stackCount == 0)
            BuffManager.getLogger().Error("DoStack buff stackCount = 0");
        if (IsRemoved)
            return;

        if (StackCount + stackCount < 1)
        {
            StackCount = 0;
            BuffManager.TriggerBuff(BuffTriggerType.StackBuff, BuffCfg);
            BuffManager.RemoveBuff(this, BuffRemoveReason.CLEAN);
            return;
        }

        if (refreshTime)
            Refresh();
        var added = Math.Min(MaxStackCount, StackCount + stackCount) - StackCount;
        if (added != 0)
            ChangeStack(stacker, added);
        BuffManager.TriggerBuff(BuffTriggerType.StackBuff, BuffCfg);
    }

    /// <summary>Lengthens or shortens a timed buff; with no time left it is removed.</summary>
    internal void ChangeTime(int milliseconds)
    {
        LeftTime = Math.Max(0, LeftTime + BuffManager.TicksOf(milliseconds));
        if (LeftTime == 0)
            BuffManager.RemoveBuff(this, BuffRemoveReason.TIME_OUT);
        else
            Holder.OnBuffUpdate(this, BuffUpdateReason.TimeChange);
    }

    void ChangeStack(IBuffHolder stacker, int added)
    {
        StackCount += added;
        if (added > 0)
            Caster = stacker;
        if (ScalesWithStacks)
            BuffManager.SetBookkeeping(this, StackCount);
        Holder.OnBuffStack(this, added);
    }

    // The duration is the first addition's, whatever the new one asked for.
    void Refresh()
    {
        LeftTime = BuffManager.DurationOf(InitBuffTime);
        _trigger?.ResetTriggerCount();
        Holder.OnBuffUpdate(this, BuffUpdateReason.Refresh);
    }
}
