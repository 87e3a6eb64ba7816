using static Halvrin.Tavrune.Logic.Core.BuffConstant;

namespace Halvrin.Tavrune.Logic.Core;

public sealed partial class Buff
{
    const int PassOnCasterMode = 1;

    /// <summary>How many parameters describe one addition: caster mode, search row, buff, time and stacks.</summary>
    public const int AdditionSize = 5;

    /// <summary>Offers an event: when every gate passes, the buff fires.</summary>
    public void OnTrigger(BuffTriggerType kind, object[] args)
    {
        if (IsRemoved || _trigger is null || BuffCfg.TriggerType != (int)kind || Holder.TriggerStep.Excludes(this, kind))
            return;
        if (!BuffCfg.DeathEffective && Holder.IsDead())
            return;
        if (!Holder.CheckTriggerCondition(this) || !_trigger.OnTrigger(args))
            return;

        var step = Holder.TriggerStep;
        step.EnterFiring();
        try
        {
            DoTrigger(kind, args);
            if (_trigger.IsTriggerLimit())
                BuffManager.RemoveBuff(this, BuffRemoveReason.TRIGGER_LIMIT);
        }
        finally
        {
            step.LeaveFiring();
        }
    }

    /// <summary>Runs the effects in order.</summary>
    public void DoTrigger(BuffTriggerType kind, object[] args)
    {
        Holder.OnBuffTrigger(this);
        foreach (var effect in Effects)
        {
            var parameters = effect.EffectParams;
            switch (effect.EffectType)
            {
                case BUFF_EFFECT_TYPE_ADD_BUFF or BUFF_EFFECT_TYPE_ADD_SUB_BUFF:
                    AddEach(parameters, asChildren: effect.EffectType == BUFF_EFFECT_TYPE_ADD_SUB_BUFF);
                    break;
                case BUFF_EFFECT_TYPE_RANDOM_ADD_BUFF or BUFF_EFFECT_TYPE_RANDOM_ADD_SUB_BUFF:
                    AddOneAtRandom(parameters, asChildren: effect.EffectType == BUFF_EFFECT_TYPE_RANDOM_ADD_SUB_BUFF);
                    break;
                case BUFF_EFFECT_TYPE_DISPEL_BUFF:
                    Dispel(parameters);
                    break;
                case BUFF_EFFECT_TYPE_CHANGE_TIME:
                    ChangeTimes(parameters);
                    break;
                case BUFF_EFFECT_TYPE_CHANGE_STACK:
                    ChangeStacks(parameters);
                    break;
                case BUFF_EFFECT_TYPE_CHANGE_MAX_STACK:
                    ChangeMaxStacks(parameters);
                    break;
                default:
                    Holder.OnBuffTriggerEffect(this, effect, kind, args);
                    break;
            }
        }
    }

    /// <summary>Carries out one addition, with the given stacks in place of its last parameter.</summary>
    public void AddToTargets(string[] addition, int stackNum, bool asChildren)
    {
        var caster = addition.IntAt(0) == PassOnCasterMode ? Caster : Holder;
        var (searchTargetCid, buffCid, buffTime) = (addition.IntAt(1), addition.IntAt(2), addition.IntAt(3));
        foreach (var target in Holder.GetBuffTarget(this, searchTargetCid))
        {
            var added = target.GetBuffManager().AddBuffInner(caster, SkillData, buffCid, buffTime, stackNum);
            if (asChildren && added is { IsRemoved: false })
                Children.Add(added);
        }
    }

    void Add(string[] addition, bool asChildren) => AddToTargets(addition, addition.IntAt(AdditionSize - 1), asChildren);

    void AddEach(string[] parameters, bool asChildren)
    {
        foreach (var addition in parameters.Chunk(AdditionSize))
            Add(addition, asChildren);
    }

    /// <summary>Parameters: additions, each followed by its weight.</summary>
    void AddOneAtRandom(string[] parameters, bool asChildren)
    {
        var additions = parameters.Chunk(AdditionSize + 1).ToList();
        var picker = new WeightCalculator(BuffManager.Random, additions.Select(addition => addition.IntAt(AdditionSize)), true);
        if (picker.GetTotalWeight() > 0)
            Add(additions[picker.RandomIndex()], asChildren);
    }

    /// <summary>Parameters: a search row, then triples of match kind, key and count.</summary>
    void Dispel(string[] parameters)
    {
        foreach (var group in parameters.Skip(1).Chunk(3))
        {
            var (paramType, keyID, count) = (group.IntAt(0), group.IntAt(1), group.IntAt(2));
            foreach (var target in Holder.GetBuffTarget(this, parameters.IntAt(0)))
            {
                var manager = target.GetBuffManager();
                var candidates = target.MatchingBuffs(paramType, keyID)
                    .Where(buff => !buff.BuffCfg.Properties.Contains(BUFF_PROPERTIES_IMMUNE_DISPEL));
                // The shuffle draws even when nothing is to be removed.
                foreach (var buff in manager.Random.shuffle(candidates).Take(count))
                    manager.RemoveBuff(buff, BuffRemoveReason.DISPEL);
            }
        }
    }

    /// <summary>Parameters: triples of selector, key and milliseconds.</summary>
    void ChangeTimes(string[] parameters)
    {
        foreach (var group in parameters.Chunk(3))
        {
            var (selector, key, milliseconds) = (group.IntAt(0), group.IntAt(1), group.IntAt(2));
            foreach (var buff in BuffManager.Snapshot)
            {
                if (!buff.IsRemoved && buff.LeftTime != Permanent && IsSelected(buff.BuffCfg, selector, key))
                    buff.ChangeTime(milliseconds);
            }
        }

        // Type and group are numbered the other way round here than in every other match.
        static bool IsSelected(CfgBuffData row, int selector, int key) => selector switch
        {
            1 => row.Id == key,
            2 => row.Type == key,
            3 => row.GroupID == key,
            _ => false,
        };
    }

    void ChangeStacks(string[] parameters)
    {
        foreach (var (buff, change) in SiblingsNamedIn(parameters))
            buff.DoStack(Caster, change, refreshTime: false);
    }

    void ChangeMaxStacks(string[] parameters)
    {
        foreach (var (buff, newMax) in SiblingsNamedIn(parameters))
        {
            // The stack loses as much as the maximum does, even when it would still fit.
            if (newMax < buff.MaxStackCount)
                buff.DoStack(Caster, newMax - buff.MaxStackCount, refreshTime: false);
            buff.MaxStackCount = newMax;
        }
    }

    /// <summary>For each pair of buff id and value, the holder's buffs of that id, looked up when the pair is reached.</summary>
    IEnumerable<(Buff Buff, int Value)> SiblingsNamedIn(string[] parameters) =>
        from pair in parameters.Chunk(2)
        let buffCid = pair.IntAt(0)
        let value = pair.IntAt(1)
        from buff in BuffManager.Snapshot
        where buff.BuffCfg.Id == buffCid
        select (buff, value);
}
