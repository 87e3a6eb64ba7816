/*
 * Checks how a loss or gain of hit points passes through shields, sharing, absorbing and a last
 * rescue before it reaches the units and their records. The constructor registers the shared buff
 * rows, and a test adds its own before Arena builds the fight from them. Units are indexed
 * attackers first, so Hit strikes fight[1] in the name of fight[0].
 */
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.Status;
using static Halvrin.Tavrune.Logic.Core.BuffConstant;
using static Halvrin.Tavrune.Support.Logic.Troops;

namespace Halvrin.Tavrune.Logic.Tests.Battle;

public class HitPointTests : BattleFixture
{
    const int Shield30 = 1;
    const int Shield50 = 2;
    const int Share = 3;
    const int AbsorbHalf = 4;
    const int PlayDead = 5;

    public HitPointTests() => Tables
        .Buff(Shield30, BUFF_EFFECT_TYPE_SHIELD, "0|2|30")
        .Buff(Shield50, BUFF_EFFECT_TYPE_SHIELD, "0|2|50")
        .Buff(Share, BUFF_EFFECT_TYPE_SHARE_DMG)
        .Buff(AbsorbHalf, BUFF_EFFECT_TYPE_ABSORB_DMG, "2|0.5")
        .Buff(PlayDead, BUFF_EFFECT_TYPE_BATTLE_CHANGE_STATUS, $"{PLAY_DEAD}");

    /// <summary>
    /// The shields pool to 80 and the first is spent first: 10 damage leaves 70, 30 removes buff 1
    /// and leaves 50, and 100 removes both and takes the last 20 from 1000 hit points.
    /// </summary>
    [Theory]
    [InlineData(10, "10:70,1"), InlineData(30, "5:1,5 10:50,0 10:50,1")]
    [InlineData(100, "5:1,5 10:50,0 5:2,5 10:0,0 10:0,1 1:980,0,0 14:20")]
    public void Shields_are_used_up_in_order(int damage, string expected)
    {
        var fight = Arena([Unit()], [Unit(buffs: [Shield30, Shield50])], out var updates);
        Hit(fight, damage);
        Assert.Equal(expected, Describe(updates));
    }

    // The target's buffs are cast by the last unit.
    [Theory]
    [InlineData(new[] { Share }, true, 100, new[] { 34, 34, 34 })]
    [InlineData(new[] { AbsorbHalf }, false, 101, new[] { 50, 0, 51 })]
    [InlineData(new[] { Shield30, Share, AbsorbHalf }, true, 130, new[] { 17, 34, 51 })]
    [InlineData(new[] { Share, PlayDead }, false, 100, new[] { 100, 0, 0 })]
    public void Sharing_and_absorbing_round_away_from_zero(int[] buffs, bool othersShare, int damage, int[] losses)
    {
        int[] others = othersShare ? [Share] : [];
        var fight = Arena([Unit()], [Unit(1), Unit(2, buffs: others), Unit(3, buffs: others)], out _);
        Array.ForEach(buffs, buff => Give(fight[1], buff, from: fight[3]));

        // In the third case the shield takes 30 of 130, the rest splits into three times 33.3,
        // rounded up to 34, and half of the target's 34 moves to the last unit: 17, 34 and 34 + 17
        // = 51.
        Hit(fight, damage);

        Assert.Equal(losses, fight.Fight.Units.Skip(1).Select(unit => 1000 - unit.HP));
        // The record follows the real losses, rounding included: 100 shared by three is recorded
        // as 102.
        Assert.Equal(losses.Sum(), fight[0].DmgRecord);
    }

    [Fact]
    public void Friendly_fire_is_not_recorded_and_healing_is_recorded_in_full()
    {
        var fight = Arena([Unit(1), Unit(2)], [Unit()], out _);
        Hit(fight, 100);
        // Only 100 hit points are missing, so the unit stops at 1000 while the healer is credited
        // with 500.
        fight[1].ChangeHP(500, show: true, fight[0], 0, 0);
        Assert.Equal((1000, 0, 0, 500), (fight[1].HP, fight[1].HurtRecord, fight[0].DmgRecord, fight[0].HealRecord));
    }

    [Fact]
    public void A_buff_can_save_a_unit_once_and_its_death_is_then_announced_to_all()
    {
        Tables.Buff(6, BUFF_EFFECT_TYPE_BATTLE_CHANGE_HP, "0|2|40|0", new { TriggerMaxNumber = 1 })
            .On(6, BuffTriggerType.BattleUnitBeforeDead)
            .Buff(7, 0).On(7, BuffTriggerType.BattleUnitAddSPStatus, "4|3")
            .Buff(8, 0, cells: new { RemoveTrigger = BUFF_REMOVE_TRIGGER_TYPE_DEAD })
            .Buff(9, 0, cells: new { DeathEffective = true }).On(9, BuffTriggerType.BattleUnitAfterDead);
        var fight = Arena([Unit(buffs: [7])], [Unit(buffs: [6, 8, 9]), Unit(2, buffs: [7])], out var updates);

        Hit(fight, 5000);
        fight[1].CheckSpStatus();
        Assert.Equal((40, false), (fight[1].HP, fight[1].IsDead()));

        Hit(fight, 5000);
        // Buff 6 has used its one rescue, so this hit kills. Clearing leaves just what the status
        // check reports.
        updates.Clear();
        fight[1].CheckSpStatus();
        Assert.Equal((0, "9:3 12:7 3:0,0 5:8,0 12:9"), (fight[1].HP, Describe(updates)));
    }

    static void Hit(FightDriver fight, int damage) =>
        fight[1].ChangeHP(-damage, show: false, fight[0], 0, 0, checkShield: true, checkShare: true, checkAbsorb: true);
}
