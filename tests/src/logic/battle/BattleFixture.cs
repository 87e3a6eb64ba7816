using static Halvrin.Tavrune.Support.Logic.Troops;

namespace Halvrin.Tavrune.Logic.Tests.Battle;

/// <summary>The tables and the log of one test of the battle rules.</summary>
public abstract class BattleFixture
{
    /// <summary>Skill trigger parameters that let every skill pass.</summary>
    protected const string AnySkill = "0|0|0|0|0";

    protected LogicLog Log { get; } = new();

    protected TestTables Tables { get; } = new TestTables().WithBattleBasics();

    /// <summary>The player's unit, which acts first.</summary>
    protected static FightUnitPOD Hero(int energy = 0, int[]? skills = null, int[]? buffs = null) =>
        Unit(speed: 99, pid: Player, energy: energy, skills: skills, buffs: buffs);

    /// <summary>A started fight in the frame of its first round command.</summary>
    protected static FightDriver Begin(FightUnitPOD[] attackers, FightUnitPOD[] defenders) =>
        new FightDriver(Fight(attackers, defenders)).Start();

    /// <summary>A fight in the frame of its first round command, whose units a test can change directly.</summary>
    protected static FightDriver Arena(FightUnitPOD[] attackers, FightUnitPOD[] defenders, out List<BattleUpdateUnitPOD> updates)
    {
        var driver = Begin(attackers, defenders);
        driver.Fight.CollectUpdatesIn(updates = []);
        return driver;
    }

    protected static Buff? Give(BattleUnitVO unit, int buff, int stacks = 1, BattleUnitVO? from = null) =>
        unit.GetBuffManager().AddBuffInner(from ?? unit, null, buff, 0, stacks);

    /// <summary>
    /// A raw value after the two draws of the spread, the first of which is draw number <paramref name="draw"/>.
    /// </summary>
    /// <remarks>In fixed point, as the server computes it: the factor is rounded before it multiplies.</remarks>
    protected static int Spread(decimal raw, DrawCounter draws, int draw = 0) => FixedPoint.ToInt32(FixedPoint.Max(
        1, (FixedPoint)raw * (new FixedPoint(980 + draws.Foresee(draw, 40)) / 1000) + draws.Foresee(draw + 1, 5)));

    protected static string Describe(IEnumerable<BattleUpdateUnitPOD> updates) =>
        string.Join(' ', updates.Select(update => $"{update.Type}:{string.Join(',', update.Param ?? [])}"));
}
