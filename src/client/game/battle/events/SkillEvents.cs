/*
 * Carries changes to a unit's skills and energy from the code that plays the battle to whoever
 * listens. Each payload is filled by one Fill call, which overwrites the whole payload and returns
 * the same instance, so the call can be chained straight into Fire or FireNow. The setters are
 * private, so listeners can read the values but not alter them. Nothing is checked or computed
 * here: new totals, costs and cooldowns arrive ready from the caller.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Events;

/// <summary>The energy of a unit changed.</summary>
public sealed class BattleUpdateSkillEnergyEventArgs : GameEvent<BattleUpdateSkillEnergyEventArgs>
{
    public int battleUnitId { get; private set; }
    public int SkillEnergy { get; private set; }
    /// <summary>
    /// The change is stored beside the resulting total, and neither is derived from the other, so
    /// the caller has to pass a matching pair.
    /// </summary>
    public int addSkillEnergy { get; private set; }

    public BattleUpdateSkillEnergyEventArgs Fill(int battleUnitId, int skillEnergy, int addSkillEnergy)
    {
        // The qualifier is needed because parameter and property share one name; without it the
        // parameter would be assigned to itself and the property would keep its old value.
        this.battleUnitId = battleUnitId;
        SkillEnergy = skillEnergy;
        this.addSkillEnergy = addSkillEnergy;
        return this;
    }
}

/// <summary>The energy that a unit can hold changed.</summary>
public sealed class BattleUpdateUnitSkillEnergyMaxEventArgs : GameEvent<BattleUpdateUnitSkillEnergyMaxEventArgs>
{
    public int UnitId { get; private set; }
    public int SkillEnergyMax { get; private set; }

    public BattleUpdateUnitSkillEnergyMaxEventArgs Fill(int unitId, int skillEnergyMax)
    {
        UnitId = unitId;
        SkillEnergyMax = skillEnergyMax;
        return this;
    }
}

/// <summary>The cost of a skill changed.</summary>
public sealed class BattleUpdateUnitSkillEnergyCostEventArgs : GameEvent<BattleUpdateUnitSkillEnergyCostEventArgs>
{
    public int UnitId { get; private set; }
    public int SkillCid { get; private set; }
    public int EnergyCost { get; private set; }

    public BattleUpdateUnitSkillEnergyCostEventArgs Fill(int unitId, int skillCid, int energyCost)
    {
        UnitId = unitId;
        SkillCid = skillCid;
        EnergyCost = energyCost;
        return this;
    }
}

/// <summary>The cooldown of a skill changed.</summary>
public sealed class BattleChangeUnitSkillCDEventArgs : GameEvent<BattleChangeUnitSkillCDEventArgs>
{
    public int UnitID { get; private set; }
    public int SkillCid { get; private set; }
    public int CD { get; private set; }

    public BattleChangeUnitSkillCDEventArgs Fill(int unitID, int skillCid, int cd)
    {
        UnitID = unitID;
        SkillCid = skillCid;
        CD = cd;
        return this;
    }
}

/// <summary>One skill of a unit was replaced by another.</summary>
public sealed class BattleUpdateSkillEventArgs : GameEvent<BattleUpdateSkillEventArgs>
{
    public int unitId { get; private set; }
    public int oldSkillId { get; private set; }
    public int newSkillId { get; private set; }
    public int newSkillCD { get; private set; }
    public int newSkillCostEnergy { get; private set; }

    /// <summary>
    /// Five integers in a row: the compiler can't notice two that are swapped, so keep the order of
    /// unit, old skill, new skill, cooldown, cost at each call.
    /// </summary>
    public BattleUpdateSkillEventArgs Fill(int unitId, int oldSkillId, int newSkillId, int newSkillCD, int newSkillCostEnergy)
    {
        this.unitId = unitId;
        this.oldSkillId = oldSkillId;
        this.newSkillId = newSkillId;
        this.newSkillCD = newSkillCD;
        this.newSkillCostEnergy = newSkillCostEnergy;
        return this;
    }
}
