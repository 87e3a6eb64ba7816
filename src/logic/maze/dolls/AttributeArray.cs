using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Attributes;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Builds and rates arrays of values that are indexed by attribute number.</summary>
static class AttributeArray
{
    public static FixedPoint[] Zero() => new FixedPoint[ATTRIBUTE_NUM];

    /// <summary>Adds two parallel columns of a row.</summary>
    public static void Add(this FixedPoint[] attributes, int[] types, FixedPoint[] values)
    {
        for (var i = 0; i < types.Length; i++)
            attributes[types[i]] += values[i];
    }

    public static void Add(this FixedPoint[] attributes, IEnumerable<CfgPabilityData> abilities)
    {
        foreach (var ability in abilities)
            attributes.Add(ability.AttType, ability.AttValve);
    }

    /// <summary>The single figure by which the strength of dolls and monsters is compared.</summary>
    public static int CalcPower(this FixedPoint[] attributes, IEnumerable<CfgSkillData> skills)
    {
        var deductions = MazeConstant.Discrete.Values(MazeConstant.Discrete.POWER_ATT_DEDUCTION);
        var rates = MazeConstant.Discrete.Values(MazeConstant.Discrete.POWER_ATT_RATE);
        var power = FixedPoint.Zero;
        for (var i = 0; i + 1 < attributes.Length; i++)
            power += rates[i] * (attributes[i + 1] - deductions[i].Percent()) / 100;
        foreach (var skill in skills)
            power += skill.Power;
        return power.Rounded();
    }
}
