namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>What buffs add to changes of hit points or energy, by the custom type of the change.</summary>
public sealed class ChangeRates
{
    /// <summary>The entry that counts for every type up to <see cref="LastCommonType"/> as well.</summary>
    const int General = -1;
    const int LastCommonType = 999;

    readonly SlotMap<int, FixedPoint> _rates = [];

    public FixedPoint this[int customType] =>
        _rates.GetValueOrDefault(customType) + (customType <= LastCommonType ? _rates.GetValueOrDefault(General) : 0);

    public void Raise(int customType, FixedPoint amount) => _rates.Raise(customType, amount);

    /// <summary>Applies the rate as a percentage, which can cancel a change but not turn it round.</summary>
    public FixedPoint Scale(int customType, FixedPoint change) => change * FixedPoint.Max(0, 100 + this[customType]).Percent();
}
