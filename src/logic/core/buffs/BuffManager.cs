using static Halvrin.Tavrune.Logic.Core.BuffConstant;

namespace Halvrin.Tavrune.Logic.Core;

/// <summary>The buffs of one holder, highest trigger priority first: adds, counts down, triggers and removes them.</summary>
public sealed partial class BuffManager
{
    const int MillisecondsPerSecond = 1000;

    readonly LogicLogger _logger = new("BuffManager", true);
    readonly List<Buff> _allBuffs = [];
    Buff[]? snapshot;
    LogicStableRandom? random;
    IBuffHolder? _holder;

    /// <summary>Ticks in a second.</summary>
    public int FrameRate { get; set; }

    public LogicStableRandom Random
    {
        get => random ?? throw NotInUse();
        set => random = value;
    }

    public int CurrFrame { get; set; }

    public IBuffHolder Holder => _holder ?? throw NotInUse();

    /// <summary>The buffs as they are now, safe to walk while triggers change the list. It is reused until they do.</summary>
    internal Buff[] Snapshot => snapshot ??= [.. _allBuffs];

    public void Init(int frameRate, long randomSeed, IBuffHolder holder)
    {
        FrameRate = frameRate;
        Random = new(randomSeed);
        _holder = holder;
    }

    public void Destory()
    {
        _allBuffs.Clear();
        snapshot = null;
        random = null;
        _holder = null;
    }

    public LogicLogger getLogger() => _logger;

    /// <summary>Despite the parameter's name, true gives the live list and false a copy.</summary>
    public IReadOnlyList<Buff> GetAllBuffs(bool safely) => safely ? _allBuffs : Snapshot;

    /// <summary>Lets one tick pass.</summary>
    public void Update()
    {
        CurrFrame++;
        foreach (var buff in Snapshot)
        {
            if (buff.IsRemoved || buff.LeftTime == Permanent)
                continue;

            buff.LeftTime--;
            Holder.OnBuffUpdate(buff, BuffUpdateReason.Tick);
            if (buff.LeftTime <= 0)
            {
                buff.LeftTime = 0;
                RemoveBuff(buff, BuffRemoveReason.TIME_OUT);
            }
        }
        TriggerBuff(BuffTriggerType.TimeTrigger);
    }

    public void StartTriggerStep(BuffTriggerType kind) => Holder.TriggerStep.Start(kind);

    public void EndTriggerStep() => Holder.TriggerStep.End();

    /// <summary>Offers an event to every buff that is held at this moment.</summary>
    public void TriggerBuff(BuffTriggerType kind, params ReadOnlySpan<object> args)
    {
        foreach (var buff in Snapshot)
            TriggerBuff(buff, kind, args);
    }

    public void TriggerBuff(Buff buff, BuffTriggerType kind, params ReadOnlySpan<object> args)
    {
        if (buff.BuffCfg.TriggerType != (int)kind)
            return;

        try
        {
            buff.OnTrigger(kind, args.ToArray());
        }
        catch (Exception error) when (LogAndPassOn(buff, error))
        {
        }
    }

    public void RemoveBuff(Buff buff, int removeReason)
    {
        if (buff.IsRemoved || !_allBuffs.Contains(buff))
            return;

        var isAnnounced = removeReason != BuffRemoveReason.CLEAN;
        if (isAnnounced)
            TriggerBuff(buff, BuffTriggerType.BeRemoved, buff.BuffCfg, removeReason);
        // That firing may have been the buff's last, which removed it.
        if (buff.IsRemoved)
            return;

        buff.IsRemoved = true;
        _allBuffs.Remove(buff);
        snapshot = null;
        if (isAnnounced)
            TriggerBuff(BuffTriggerType.BeRemoved, buff.BuffCfg, removeReason);

        SetBookkeeping(buff, scale: 0);
        Holder.OnBuffRemove(buff, removeReason);
        foreach (var child in buff.Children)
            child.BuffManager.RemoveBuff(child, removeReason);
    }

    public void RemoveBuff(int buffCid, int removeReason)
    {
        foreach (var buff in Snapshot)
        {
            if (buffCid != 0 && buff.BuffCfg.Id == buffCid)
                RemoveBuff(buff, removeReason);
        }
    }

    /// <summary>Removes the buffs of one id from every holder that a search row selects.</summary>
    public void RemoveBuff(int buffCid, int targetCid, int removeReason)
    {
        if (buffCid == 0)
            return;
        foreach (var target in Holder.GetBuffTarget(null, targetCid))
            target.GetBuffManager().RemoveBuff(buffCid, removeReason);
    }

    /// <summary>Removes the buffs whose rows say that they end on this event.</summary>
    public void TriggerRemove(int removeTriggerType)
    {
        foreach (var buff in Snapshot)
        {
            if (buff.BuffCfg.RemoveTrigger.Contains(removeTriggerType))
                RemoveBuff(buff, BuffRemoveReason.CLEAN);
        }
    }

    internal int TicksOf(int milliseconds) => int.CreateSaturating((long)milliseconds * FrameRate / MillisecondsPerSecond);

    internal int DurationOf(int buffTime) => buffTime == Permanent ? Permanent : TicksOf(buffTime);

    // A filter, because catching and throwing again at every level of a deep nest would itself exhaust the stack.
    bool LogAndPassOn(Buff buff, Exception error)
    {
        _logger.Error("TriggerBuff error buffCid = {0}, \n source = {1}", buff.BuffCfg.Id, error.StackTrace);
        return false;
    }

    static InvalidOperationException NotInUse() => new("The buff manager is not initialised, or has been destroyed.");
}
