/*
 * Gives buff tests a holder that plays the engine's side of IBuffHolder and records what the
 * manager reports to it. Derived tests write rows through Tables, add buffs through Add or AddAll,
 * and then read Held, Removals, Refusals, Firings and Log. Target searches return the holder and
 * trigger conditions pass, so outcomes depend on the rows and on the manager.
 */
namespace Halvrin.Tavrune.Logic.Tests.Core;

/// <summary>A holder with no rules of its own, at ten ticks a second. Every search finds the holder itself.</summary>
public abstract class BuffFixture : IBuffHolder
{
    /// <summary>An effect that the engine hands to the holder, which counts it.</summary>
    protected const int Counted = 999;

    protected BuffFixture()
    {
        // Property initialisers run before this body, so Tables and Manager exist here; Init comes
        // before Draws, which takes the manager's Random.
        Manager.Init(10, Troops.Seed, this);
        Draws = new(Manager.Random, Troops.Seed);
    }

    public BuffTriggerStep TriggerStep { get; } = new();

    protected LogicLog Log { get; } = new();
    protected TestTables Tables { get; } = new TestTables().WithBuffDefaults();
    protected BuffManager Manager { get; } = new();
    protected DrawCounter Draws { get; }
    protected List<(int Id, int Reason)> Removals { get; } = [];
    protected List<int> Refusals { get; } = [];
    protected int Firings { get; private set; }
    protected bool Dead { get; set; }

    protected IEnumerable<int> Held => Manager.GetAllBuffs(true).Select(buff => buff.BuffCfg.Id);

    /// <summary>
    /// Gives null when the manager refuses the buff or merges it into a held one.
    /// </summary>
    protected Buff? Add(int id, int time = 0, int stacks = 1) => Manager.AddBuffInner(this, null, id, time, stacks);

    protected void AddAll(params int[] ids) => Array.ForEach(ids, id => Add(id));

    BuffManager IBuffHolder.GetBuffManager() => Manager;

    IReadOnlyList<IBuffHolder> IBuffHolder.GetBuffTarget(Buff? buff, int searchTargetCid) => [this];

    void IBuffHolder.OnBuffImmune(CfgBuffData buffData) => Refusals.Add(buffData.Id);

    void IBuffHolder.OnBuffRemove(Buff buff, int removeReason) => Removals.Add((buff.BuffCfg.Id, removeReason));

    void IBuffHolder.OnBuffTriggerEffect(Buff buff, BuffEffect effect, BuffTriggerType kind, object[] args) => Firings++;

    bool IBuffHolder.CheckTriggerCondition(Buff buff) => true;

    bool IBuffHolder.IsDead() => Dead;

    void IBuffHolder.OnBuffAdd(Buff buff) { }

    void IBuffHolder.OnBuffUpdate(Buff buff, int reason) { }

    void IBuffHolder.OnBuffStack(Buff buff, int addStackCount) { }

    void IBuffHolder.OnBuffTrigger(Buff buff) { }
}
