using static Halvrin.Tavrune.Logic.Core.BuffConstant;

namespace Halvrin.Tavrune.Logic.Maze;

// The effects that last while their buff is held.
public sealed partial class MazePlayerVO
{
    /// <summary>The effects that add an amount to one of the values below, and take exactly that away again.</summary>
    static readonly Dictionary<int, Modifier> Modifiers = new()
    {
        [BUFF_EFFECT_TYPE_EX_DROP] =
            new(p => p.FixedAt(0), null, (player, p, amount) => player.AdditionalDrops.Raise(p.IntAt(1), amount)),
        [BUFF_EFFECT_TYPE_ITEM_GET_NUM_ADD] =
            new(p => p.IntAt(1), null, (player, p, amount) => player.ItemGetNumAdds.Raise(p.IntAt(0), (int)amount)),
        [BUFF_EFFECT_TYPE_ITEM_GET_NUM_PERCENT_ADD] = new(
            p => p.FixedAt(1), p => p.FixedAt(2), (player, p, amount) => player.ItemGetPercentageAdds.Raise(p.IntAt(0), amount)),
        [BUFF_EFFECT_TYPE_CHANGE_ENERGY_RATE] =
            new(p => p.IntAt(1), p => p.IntAt(1), (player, p, amount) => player.EnergyChangeRate.Raise(p.IntAt(0), amount)),
        [BUFF_EFFECT_TYPE_CHANGE_ENERGY_MAX] =
            new(p => p.IntAt(0), p => p.IntAt(0), (player, _, amount) => player.ChangeEnergyMax((int)amount)),
        [BUFF_EFFECT_TYPE_RUNE_STRENGTH_COST_CHANGE] = Growing((player, amount) => player.RuneStrengthCostChange += amount),
        [BUFF_EFFECT_TYPE_RUNE_SHOP_PRICE_CHANGE] = Growing((player, amount) => player.RuneShopPriceChange += amount),
        [BUFF_EFFECT_TYPE_ABYSS_SCORE_CHANGE] = Growing((player, amount) => player.ChangeAbyssScoreRate(amount)),
        [BUFF_EFFECT_TYPE_DURABLE_COST_CHANGE] = Flat((player, amount) => player.DurableCostChange += amount),
        [BUFF_EFFECT_TYPE_CHOOSE_RUNE_NUM_CHANGE] = Flat((player, amount) => player.ChooseRuneNumChange += amount),
        [BUFF_EFFECT_TYPE_CHANGE_RUNE_REMAKE_PRICE] = Flat((player, amount) => player.RuneRemakePrice += amount),
        [BUFF_EFFECT_TYPE_CHANGE_RUNE_SHOP_REFRESH_PRICE] = Flat((player, amount) => player.RuneShopRefreshPrice += amount),
    };

    /// <summary>The chance, by drop library, that it joins any drop. Each entry costs a draw, even at 0.</summary>
    public SlotMap<int, FixedPoint> AdditionalDrops { get; } = [];
    public SlotMap<int, int> ItemGetNumAdds { get; } = [];
    public SlotMap<int, FixedPoint> ItemGetPercentageAdds { get; } = [];
    public ChangeRates EnergyChangeRate { get; } = new();
    public int EnergyMaxChange { get; private set; }
    public int ChooseRuneNumChange { get; private set; }
    public int RuneRemakePrice { get; private set; }
    public int RuneShopRefreshPrice { get; private set; }

    // Percentages.
    public int DurableCostChange { get; private set; }
    public FixedPoint RuneStrengthCostChange { get; private set; }
    public FixedPoint RuneShopPriceChange { get; private set; }
    public FixedPoint AbyssExploerScoreChange { get; private set; }

    /// <summary>The rush mode of fights that have none of their own.</summary>
    public int ForceFightMode { get; private set; }

    /// <summary>The points that each rune is worth at settlement, by quality.</summary>
    public SlotMap<int, int> RuneConvertToScore { get; private set; } = [];

    /// <summary>The types of element whose services do not fire.</summary>
    public List<int> NotTriggerElementType { get; } = [];

    internal void SendEnergy() => Send(new UpdateEnergyCommand(Energy, EnergyMax));

    protected override void ApplyEffect(Buff buff, BuffEffect effect)
    {
        var p = effect.EffectParams;
        switch (effect.EffectType)
        {
            case BUFF_EFFECT_TYPE_FORCE_FIGHT_MODE:
                ForceFightMode = p.IntAt(0);
                break;
            case BUFF_EFFECT_TYPE_RUNE_CONVET_TO_SCORE:
                RuneConvertToScore = new() { [1] = p.IntAt(0), [2] = p.IntAt(1), [3] = p.IntAt(2) };
                break;
            case BUFF_EFFECT_TYPE_NO_TRIGGER_ELEMENT_TYPE:
                NotTriggerElementType.Add(p.IntAt(0));
                break;
            case var type when Modifiers.TryGetValue(type, out var modifier):
                var further = buff.ScalesWithStacks && modifier.Step is { } step ? step(p) * (buff.StackCount - 1) : 0;
                Modify(modifier, effect, modifier.First(p) + further);
                break;
        }
    }

    protected override void RestackEffect(BuffEffect effect, int addStackCount)
    {
        if (Modifiers.GetValueOrDefault(effect.EffectType) is { Step: { } step } modifier)
            Modify(modifier, effect, step(effect.EffectParams) * addStackCount);
    }

    // The first two are cleared even while another buff has the same effect.
    protected override void UndoEffect(BuffEffect effect)
    {
        switch (effect.EffectType)
        {
            case BUFF_EFFECT_TYPE_FORCE_FIGHT_MODE:
                ForceFightMode = 0;
                break;
            case BUFF_EFFECT_TYPE_RUNE_CONVET_TO_SCORE:
                RuneConvertToScore.Clear();
                break;
            case BUFF_EFFECT_TYPE_NO_TRIGGER_ELEMENT_TYPE:
                NotTriggerElementType.Remove(effect.EffectParams.IntAt(0));
                break;
            case var type when Modifiers.TryGetValue(type, out var modifier):
                Modify(modifier, effect, -effect.EffectValue);
                break;
        }
    }

    void Modify(Modifier modifier, BuffEffect effect, FixedPoint amount)
    {
        effect.EffectValue += amount;
        modifier.Add(this, effect.EffectParams, amount);
    }

    void ChangeEnergyMax(int amount)
    {
        EnergyMaxChange += amount;
        Energy = Math.Min(Energy, EnergyMax);
        SendEnergy();
    }

    void ChangeAbyssScoreRate(FixedPoint percentage)
    {
        AbyssExploerScoreChange += percentage;
        CalcExploreScore(MazeConstant.MazeType.TYPE_CHAPTER_ABYSS);
    }

    /// <summary>Parameters: the amount, whatever the stacks.</summary>
    static Modifier Flat(Action<MazePlayerVO, int> add) =>
        new(p => p.IntAt(0), null, (player, _, amount) => add(player, (int)amount));

    /// <summary>Parameters: the amount of the first stack, the amount of each further one.</summary>
    static Modifier Growing(Action<MazePlayerVO, FixedPoint> add) =>
        new(p => p.FixedAt(0), p => p.FixedAt(1), (player, _, amount) => add(player, amount));

    /// <param name="First">Reads the amount of the first stack from the parameters.</param>
    /// <param name="Step">Reads the amount of each further stack; null when stacks make no difference.</param>
    /// <param name="Add">Adds an amount, negative to undo.</param>
    sealed record Modifier(
        Func<string[], FixedPoint> First, Func<string[], FixedPoint>? Step, Action<MazePlayerVO, string[], FixedPoint> Add);
}
