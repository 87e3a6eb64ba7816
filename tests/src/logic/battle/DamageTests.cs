/*
 * Checks how large a hit is, how its outcome is decided and where the damage lands, against values
 * worked out by hand. Each test writes its table rows first and then opens a fight with Begin. It
 * goes on to call the damage calculation directly through Value, or to cast Strike and read the
 * recorded hit. Expected sizes pass through Spread with the fight's random generator and the seed,
 * so the random part is predicted instead of tolerated. DrawCounter checks how many random numbers
 * were used, since one draw more or less shifts every later result of a fight.
 */
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Attribute;
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.SkillFunction;
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Status;
using static Halvrin.Tavrune.Logic.Core.BuffConstant;
using static Halvrin.Tavrune.Support.Logic.BattleTables;
using static Halvrin.Tavrune.Support.Logic.Troops;

namespace Halvrin.Tavrune.Logic.Tests.Battle;

public class DamageTests : BattleFixture
{
    // Attributes are written "a32=0.5" for the attacker and "v33=0.25" for the victim, an elite of race 3. The power is 1000.
    [Theory]
    [InlineData(TYPE_DMG, "", 1000)]
    [InlineData(TYPE_DMG, "a38=300 v44=100 a37=999", 1200), InlineData(TYPE_DMG, "v44=100", 1000)]
    [InlineData(TYPE_DMG, "a111=1 v112=0.5 a61=0.75 v66=0.25 a64=0.75 v69=0.25 a113=9 a62=9", 3000)]
    [InlineData(TYPE_DMG, "v112=5 v66=5", 250), InlineData(TYPE_DMG, "v33=5", 250)]
    [InlineData(TYPE_DMG, "a32=1 v33=0.5 a50=0.5 v56=0.25 a75=0.5 v122=0.25 a103=0.25 a74=9 a101=9", 2250)]
    [InlineData(TYPE_DMG, "a116=1 a142=1 v143=0.5 v145=0.5 a151=0.25 v130=0.5", 1875), InlineData(TYPE_DMG, "v117=2", 0)]
    [InlineData(TYPE_DMG, "crit block a26=3.5 v27=0.5 a30=70 v28=20", 1550), InlineData(TYPE_DMG, "crit", 1000)]
    [InlineData(TYPE_HEAL, "crit a26=2 v27=1 a34=0.25 v35=0.25 a31=150 v29=50 a146=0.5 v147=0.5 v154=-0.5", 3100)]
    [InlineData(TYPE_DMG_DOT, "crit a26=2 a38=300 a30=70 a32=0.5 a116=1", 3000)]
    [InlineData(TYPE_HEAL_DOT, "crit a26=2 a34=0.5 a31=70 a148=1", 3000)]
    [InlineData(TYPE_FIX_DMG, "block a32=1", 1000), InlineData(TYPE_FIX_HEAL, "a34=1", 1000), InlineData(9, "", 0)]
    public void Before_its_spread_a_hit_is_worth(int damageType, string setting, int raw)
    {
        // Some settings must change nothing. The second row is worth 1000 + 300 - 100 = 1200, from
        // a38 less v44, and the 999 of a37 adds nothing. With v44 alone the hit stays at 1000, so
        // that deduction only eats into a bonus.
        Tables.Row<CfgSkillFunctionTable>(AttackDamage, new { DamageType = damageType })
            .Row<CfgMonsterTable>(2, new { Grade = 2, Race = 3 });
        // Both sides receive the same setting string, and each keeps only the words that begin
        // with its own letter.
        var fight = Begin([Configured(Unit(attack: 500), 'a', setting)], [Configured(Unit(monster: 2), 'v', setting)]);
        var draws = new DrawCounter(fight.Fight.Random, Seed);

        // The row with crit and block comes to 1000 * (3.5 - 0.5) / 2 + (70 - 20) = 1550 before
        // the spread.
        Assert.Equal(Spread(raw, draws), Value(fight, setting.Contains("crit"), setting.Contains("block")));
        // The direct calculation takes two draws for each damage type listed, even for type 9,
        // whose value is 0.
        Assert.Equal(2, draws.Spent());
    }

    [Theory]
    [InlineData(2, 0, 0, "", 60), InlineData(0, 3, 0, "", 600), InlineData(0, 0, 0, "K*2+5", 410)]
    [InlineData(0, 0, 2, "K*2", 120)]
    public void Caps_and_formulas_apply_and_only_the_upper_cap_escapes_the_ratio(
        int max, int min, int cap, string formula, int raw)
    {
        // The first three cells hold ids of other functions, with 0 for none. The basis is 100 and
        // the ratio 2. MaxDamage 2 cuts the final 200 to 60, MinDamage 3 lifts 100 to 50 + 0.25 *
        // 1000 = 300 and so gives 600, and MaxFunctionRPN 2 cuts K*2 = 200 to 60 before the ratio
        // makes it 120.
        var cells = new { MaxDamage = max, MinDamage = min, MaxFunctionRPN = cap, DynamicRPNExp = formula, IsDamagePlus = true };
        Tables.Row<CfgSkillFunctionTable>(AttackDamage, cells)
            .Row<CfgSkillFunctionTable>(2, new { BasicDamage = 60, IsDamagePlus = true })
            .Row<CfgSkillFunctionTable>(3, new { BasicDamage = 50, TargetAtt = TYPE_HP, TargetAttVal = 0.25 })
            .Row<CfgSkillFunctionTable>(3, new { IsDamagePlus = true });
        var fight = Begin([Unit()], [Unit()]);
        // The value is negative because IsDamagePlus is set on the function.
        Assert.Equal(-Spread(raw, new(fight.Fight.Random, Seed)), Value(fight));
    }

    [Theory]
    [InlineData(TYPE_DMG, NONE, NONE, "hit", 5), InlineData(TYPE_HEAL, CAN_NOT_HIT, MUST_BLOCK, "hit", 5)]
    [InlineData(TYPE_DMG, CAN_NOT_HIT, CAN_NOT_DODGE, "", 0), InlineData(TYPE_DMG, MUST_HIT, MUST_DODGE, "", 0)]
    [InlineData(TYPE_DMG, MUST_CRIT, MUST_BLOCK, "hit block", 3), InlineData(TYPE_DMG, MUST_CRIT, CAN_NOT_BLOCK, "hit crit", 3)]
    [InlineData(TYPE_DMG, CAN_NOT_CRIT, CAN_NOT_DODGE, "hit", 3), InlineData(0, NONE, NONE, "hit", 3)]
    public void A_status_that_decides_an_outcome_saves_its_draw(int damageType, int own, int theirs, string outcome, int spent)
    {
        // Buff 1 puts a status on the attacker and buff 2 one on the victim, so each row can pair
        // an own status with an opposing one.
        Tables.Row<CfgSkillFunctionTable>(AttackDamage, new { DamageType = damageType })
            .Buff(1, BUFF_EFFECT_TYPE_BATTLE_CHANGE_STATUS, $"{own}").Buff(2, BUFF_EFFECT_TYPE_BATTLE_CHANGE_STATUS, $"{theirs}");
        var fight = Begin([Hero(buffs: [1])], [Unit(buffs: [2])]);
        var draws = new DrawCounter(fight.Fight.Random, Seed);

        var hit = fight.Cast(Strike).Hits().Single();

        Assert.Equal(outcome, (hit.Hit ? "hit" : "") + (hit.Block ? " block" : "") + (hit.Crit ? " crit" : ""));
        // A plain hit takes five draws: three for the outcome and the two of the calculation.
        // MUST_BLOCK saves two of them, because a blocked hit is not tested for a crit even under
        // MUST_CRIT. A miss settled by status takes none.
        Assert.Equal(spent, draws.Spent());
    }

    // Each sign multiplies the size of the hit.
    [Theory]
    [InlineData(TYPE_HEAL, true, NONE, 1, -1, 0), InlineData(TYPE_HEAL, true, HEAL_INVERTED, -1, 1, 0)]
    [InlineData(TYPE_DMG, false, DMG_INVERTED, 1, -1, 0), InlineData(TYPE_FIX_HEAL, true, HEAL_INVERTED, 1, 0, -1)]
    public void Healing_and_inversion_are_recorded_with_their_signs(
        int damageType, bool adds, int status, int hp, int actual, int shield)
    {
        Tables.Row<CfgSkillFunctionTable>(AttackDamage, new { DamageType = damageType, IsDamagePlus = adds })
            .Buff(1, BUFF_EFFECT_TYPE_BATTLE_CHANGE_STATUS, $"{status}");
        // Starting at 500 leaves room for the HP to move either way by about 100 without reaching
        // a limit.
        var fight = Begin([Hero()], [Unit(buffs: [1]).With(TYPE_HP, 500)]);
        // The size is predicted before the cast, with draw 3 because the three outcome draws come
        // first.
        var size = Spread(100, new(fight.Fight.Random, Seed), draw: 3);

        var hit = fight.Cast(Strike).Hits().Single();

        // The fixed heal still raises the HP under HEAL_INVERTED, but it is recorded in
        // ShieldReduce and not in ActualDmg.
        Assert.Equal((500 + hp * size, actual * size, shield * size), (fight[1].HP, hit.ActualDmg, hit.ShieldReduce));
    }

    [Theory]
    [InlineData(2, 1), InlineData(0, 0)]
    public void Damage_splashes_pierces_and_with_an_element_is_stolen_and_reflected(int element, int counts)
    {
        Tables.Row<CfgSkillDetailTable>(Strike, new { Element = element, Sputter = 1, BreakThrough = 2 })
            .Row<CfgMonsterTable>(Monster, new { HitAddEnergy = 7 });
        // The two steal rates add up to 1 + 2 = 3 times the damage when the skill has the fire
        // element, and the HP of 500 leaves room for what is gained.
        var hero = Hero().With(TYPE_HP, 500).With(TYPE_SUCK_BLOOD_RATE, 1).With(TYPE_SUCK_BLOOD_RATE_FIRE, 2);
        // The hero is unit 0, so the index of an enemy in the fight equals its position and
        // fight[3] stands at position 3.
        var fight = Begin([hero], [.. Enumerable.Range(1, 10).Select(position => Unit(position).With(TYPE_THORNS_RATE, 1))]);

        var hit = fight.Cast(Strike, fight[3]).Hits().Single();

        var damage = hit.ActualDmg;
        // Losses are counted in multiples of the main hit. The target at 3 and its neighbours 2
        // and 4 lose it once, while 7, 8 and 9 in the back lose it three times.
        Assert.Equal([0, 1, 1, 1, 0, 0, 3, 3, 3, 0], fight.Fight.Units.Skip(1).Select(unit => (1000 - unit.HP) / damage));
        Assert.Equal((3 * damage * counts, damage * counts), (hit.BloodSuck, hit.ThornsDmg));
        // The hero gains three times the damage and loses it once to thorns, which leaves 500 + 2
        // * damage. Without an element neither happens, so counts is 0.
        Assert.Equal((500 + 2 * damage * counts, 7), (fight[0].HP, fight[3].SkillEnergy));
    }

    /// <summary>
    /// Writes into the unit it is given and returns that same unit. For side 'a' the word "a32=0.5"
    /// sets attribute 32 to 0.5. The words crit and block begin with neither letter and are passed
    /// over, as is the empty setting.
    /// </summary>
    static FightUnitPOD Configured(FightUnitPOD unit, char side, string setting)
    {
        foreach (var pair in setting.Split(' ').Where(word => word.StartsWith(side)).Select(word => word[1..].Split('=')))
            unit.Attributes[pair.IntAt(0)] = pair.FixedAt(1);
        return unit;
    }

    /// <summary>
    /// Goes straight to the calculation, so no hit, block or crit is drawn and the caller decides
    /// them. The ratio of 2 is why an attack of 500 makes a power of 1000.
    /// </summary>
    static int Value(FightDriver fight, bool isCrit = false, bool isBlock = false) => SkillFunction.CalcFunctionDamage(
        fight[0], fight[1], SkillConstant.ELEMENT_TYPE_FIRE, fight[0].NormalSkill!.SkillData,
        CfgSkillFunctionTable.Instance.Require(AttackDamage), isCrit, isBlock, skillRatio: 2, isSkillHit: true);
}
