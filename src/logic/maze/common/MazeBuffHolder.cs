using static Halvrin.Tavrune.Logic.Maze.MazeConstant.SearchTarget;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>What the map, a player and a doll have in common as holders of buffs.</summary>
public abstract class MazeBuffHolder(Maze maze) : BaseMazeVO(maze), IBuffHolder
{
    const int SeedBound = 10000;

    const int NoArgument = 0;
    const int SkillLevelArgument = 101;
    const int HasBuffArgument = 102;
    const int StackCountArgument = 103;
    const int OfCaster = 1;

    /// <summary>Each kind of holder keeps its own, under the name its saves and scripts know.</summary>
    public abstract BuffManager BuffManager { get; }
    public BuffTriggerStep TriggerStep => Maze.TriggerStep;
    public virtual bool IsDead => false;

    protected abstract IReadOnlyList<IBuffHolder> PlayersInReach { get; }
    protected abstract IReadOnlyList<IBuffHolder> TeamInReach { get; }

    public BuffManager GetBuffManager() => BuffManager;

    bool IBuffHolder.IsDead() => IsDead;

    /// <summary>Adds a buff that this holder casts on itself, for as long as its row says.</summary>
    public void AddOwnBuff(int buffCid, int stackNum = 1) => BuffManager.AddBuff(this, null, buffCid, 0, stackNum);

    public void AddOwnBuffs(IEnumerable<int> buffCids, int stackNum = 1)
    {
        foreach (var buffCid in buffCids)
            AddOwnBuff(buffCid, stackNum);
    }

    /// <summary>Removes buffs without firing their removal triggers.</summary>
    public void CleanBuffs(IEnumerable<int> buffCids)
    {
        foreach (var buffCid in buffCids)
            BuffManager.RemoveBuff(buffCid, BuffRemoveReason.CLEAN);
    }

    public IReadOnlyList<IBuffHolder> GetBuffTarget(Buff? buff, int searchTargetCid)
    {
        switch (CfgSearchTargetTable.Instance.Require(searchTargetCid).TargetType)
        {
            case BUFF_TARGET_SELF:
                return [this];
            case BUFF_TARGET_PLAYER:
                return PlayersInReach;
            case BUFF_TARGET_TEAM:
                return TeamInReach;
            case BUFF_TARGET_MAZE:
                return [Maze.Map];
            case var type:
                Maze.GetLogger().Error("unkown TargetType : {0}, CfgSearchTargetCid : {1}", type, searchTargetCid);
                return [];
        }
    }

    public bool CheckTriggerCondition(Buff buff) =>
        buff.BuffCfg.DynamicRPNExp.Length == 0 || RPN.Instance.Holds(buff.BuffCfg.DynamicRPNExp, DynamicArguments(buff));

    public virtual void OnBuffAdd(Buff buff) { }

    public void OnBuffUpdate(Buff buff, int reason) { }

    public void OnBuffImmune(CfgBuffData buffData) { }

    public virtual void OnBuffStack(Buff buff, int addStackCount) { }

    public virtual void OnBuffRemove(Buff buff, int removeReason) { }

    public virtual void OnBuffTrigger(Buff buff) { }

    public virtual void OnBuffTriggerEffect(Buff buff, BuffEffect buffEffect, BuffTriggerType triggerType, object[] triggerArgs)
    {
    }

    /// <summary>Costs one draw of the run, the seed of the manager's own generator.</summary>
    protected void InitBuffManager() => BuffManager.Init(MazeConstant.Frame.FRAME_RATE, Maze.Random.randomInt(SeedBound), this);

    /// <summary>The value of one placeholder in the formula of a buff.</summary>
    protected virtual int DynamicArgument(Buff buff, int type, string[] parameters)
    {
        switch (type)
        {
            case NoArgument:
                return 0;
            case SkillLevelArgument:
                return buff.SkillData?.CfgSkillData.Level ?? 0;
            case HasBuffArgument:
                return HasBuffOfKind(Examined(), parameters.IntAt(1), parameters.IntAt(2)) ? 1 : 0;
            case StackCountArgument:
                return Examined().MatchingBuffs(parameters.IntAt(1), parameters.IntAt(2)).FirstOrDefault()?.StackCount ?? 0;
            default:
                Maze.GetLogger().Warning("not find dynamicArgs type : {0}", type);
                return 0;
        }

        IBuffHolder Examined() => parameters.IntAt(0) == OfCaster ? buff.Caster : buff.Holder;
    }

    FixedPoint[] DynamicArguments(Buff buff) =>
        [.. buff.BuffCfg.DynamicArgType.Select((type, i) => DynamicArgument(buff, type, buff.BuffCfg.DynamicArgParams.RowAt(i)))];

    // Type and group are numbered the other way round here than for the stack count.
    static bool HasBuffOfKind(IBuffHolder holder, int kind, int key) => kind switch
    {
        1 => holder.HasBuff(BattleParamType.PARAM_TYPE_BUFF_ID, key),
        2 => holder.HasBuff(BattleParamType.PARAM_TYPE_BUFF_TYPE, key),
        3 => holder.HasBuff(BattleParamType.PARAM_TYPE_BUFF_GROUP, key),
        _ => false,
    };
}
