using static Halvrin.Tavrune.Logic.Core.BuffConstant;

namespace Halvrin.Tavrune.Logic.Core;

public sealed partial class BuffManager
{
    /// <summary>Adds a buff to this holder. An id of 0 adds nothing.</summary>
    public void AddBuff(IBuffHolder caster, SkillData? skillData, int buffCid, int buffTime, int stackNum)
    {
        if (buffCid != 0)
            AddBuffInner(caster, skillData, buffCid, buffTime, stackNum);
    }

    /// <summary>Adds a buff to every holder that a search row selects. An id of 0 adds nothing and searches nothing.</summary>
    public void AddBuff(int targetCid, IBuffHolder caster, SkillData? skillData, int buffCid, int buffTime, int stackNum)
    {
        if (buffCid == 0)
            return;
        foreach (var target in Holder.GetBuffTarget(null, targetCid))
            target.GetBuffManager().AddBuffInner(caster, skillData, buffCid, buffTime, stackNum);
    }

    /// <summary>Adds a buff that lasts <paramref name="buffTime"/> milliseconds, or as long as its row says for 0.</summary>
    /// <returns>The new buff, which may be removed already; null when it was refused or stacked onto an old one.</returns>
    public Buff? AddBuffInner(IBuffHolder caster, SkillData? skillData, int buffCid, int buffTime, int stackNum)
    {
        if (CfgBuffTable.Instance.GetDataByID(buffCid) is not { } row)
        {
            _logger.Error("buffid is not find:{0}", buffCid);
            return null;
        }
        if (IsBuffResistance(row))
        {
            Holder.OnBuffImmune(row);
            return null;
        }

        if (buffTime == 0)
            buffTime = row.BuffTime;
        if (_allBuffs.Find(held => held.BuffCfg.Id == buffCid) is { } old && !GivesWay(old, caster, buffTime, stackNum))
            return null;
        if (!DisplaceRivals(row))
            return null;

        var buff = new Buff(this, caster, skillData, row, buffTime, stackNum);
        Enlist(buff);
        return buff;
    }

    /// <summary>How a new buff of this row stands towards each held buff that belongs to a group.</summary>
    public Dictionary<Buff, int> GetBuffGroupRelation(CfgBuffData row)
    {
        if (row.GroupID == 0)
            return [];

        var groups = CfgBuffGroupRelationTable.Instance;
        return _allBuffs.Where(buff => buff.BuffCfg.GroupID != 0).ToDictionary(buff => buff, RelationTo);

        int RelationTo(Buff held) => groups.Require(row.GroupID).Group[groups.Require(held.BuffCfg.GroupID).Index - 1];
    }

    /// <summary>Settles a second addition of one id. True when the old buff was removed to make room.</summary>
    bool GivesWay(Buff old, IBuffHolder caster, int buffTime, int stackNum)
    {
        switch (old.BuffCfg.StackType)
        {
            case BUFF_STACK_TYPE_ROUND_OVRERIDE when Outlasts(old, DurationOf(buffTime)):
                return false;
            case BUFF_STACK_TYPE_ROUND_OVRERIDE or BUFF_STACK_TYPE_OVRERIDE:
                RemoveBuff(old, BuffRemoveReason.OVERRIDE);
                return true;
            default:
                old.DoStack(caster, stackNum, refreshTime: true);
                TriggerBuff(BuffTriggerType.AddBuff, old.BuffCfg);
                return false;
        }
    }

    static bool Outlasts(Buff old, int ticks) => ticks != Permanent && (old.LeftTime == Permanent || old.LeftTime > ticks);

    /// <summary>Removes the buffs that the row overrides. False when one of those held refuses it.</summary>
    bool DisplaceRivals(CfgBuffData row)
    {
        var relations = GetBuffGroupRelation(row);
        if (relations.ContainsValue(BUFF_GROUP_RELATION_IMMUNE))
        {
            Holder.OnBuffImmune(row);
            return false;
        }

        // Weaker buffs go even when a stronger one then refuses the new one.
        var isAccepted = true;
        foreach (var held in Snapshot)
        {
            var isSameType = held.BuffCfg.Type == row.Type;
            var isOverridden = isSameType
                ? held.BuffCfg.Priority < row.Priority
                : relations.GetValueOrDefault(held) == BUFF_GROUP_RELATION_OVERRIDE;
            if (isOverridden)
                RemoveBuff(held, BuffRemoveReason.OVERRIDE);
            else if (isSameType && held.BuffCfg.Priority > row.Priority)
                isAccepted = false;
        }
        return isAccepted;
    }

    void Enlist(Buff buff)
    {
        Holder.TriggerStep.NoteCreated(buff);
        _allBuffs.InsertByPriority(buff, held => held.BuffCfg.TriggerPriority);
        snapshot = null;

        Holder.OnBuffAdd(buff);
        TriggerBuff(BuffTriggerType.StackBuff, buff.BuffCfg);
        TriggerBuff(BuffTriggerType.AddBuff, buff.BuffCfg);

        if (!buff.IsRemoved && buff.LeftTime != Permanent && GetBuffTimeChange(buff.BuffCfg) is not 0 and var change)
            buff.ChangeTime(change);
        if (!buff.IsRemoved)
            SetBookkeeping(buff, buff.EffectScale);
    }
}
