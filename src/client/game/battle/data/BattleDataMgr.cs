/*
 * Holds what the client knows of one fight: the data it started from and a table of the units on
 * screen. InitBattleData has to come first, because it empties the table that AddBattleUnitData
 * then fills. Totals are read from the screen units, whereas GetBattleUnitPOD and ChangeSkill work
 * on the starting records and so find nothing once ClearBattleInitData has run.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Data;

/// <summary>The client's picture of the current fight. It decides nothing, and only mirrors what the commands said.</summary>
public sealed class BattleDataMgr
{
    readonly GameLog m_Logger = new(nameof(BattleDataMgr), true);
    /// <summary>
    /// Keyed by BattleUnitData.BattleUnitID, the id the rules use, and not by its scene object's
    /// ID.
    /// </summary>
    readonly Dictionary<int, BattleUnitData> m_BattleUnitDataMap = [];

    /// <summary>Null between fights.</summary>
    BattleInitData? m_BattleInitData;

    public BattleInitData? BattleInitData => m_BattleInitData;

    public void InitBattleData(BattleInitCommand command)
    {
        m_BattleUnitDataMap.Clear();
        m_BattleInitData = new()
        {
            MapID = command.MapID,
            FightID = command.FightID,
            BattleType = command.BattleType,
            MonsterTeamID = command.MonsterTeamID,
            AttackUnitPODs = [.. command.AttackUnitPODs],
            DefendUnitPODs = [.. command.DefendUnitPODs],
        };
    }

    /// <summary>The unit records stay until the next fight.</summary>
    public void ClearBattleInitData()
    {
        m_BattleInitData?.Destroy();
        m_BattleInitData = null;
    }

    public void AddBattleUnitData(BattleUnitData data)
    {
        // On a duplicate id the first record stays and the new one is only logged.
        if (!m_BattleUnitDataMap.TryAdd(data.BattleUnitID, data))
            m_Logger.Error("AddBattleUnitData Error : Key {0} has existed.", data.BattleUnitID);
    }

    public BattleUnitData? GetBattleUnitData(int battleUnitID)
    {
        // An unknown id is logged and gives null, so callers must check the result.
        if (!m_BattleUnitDataMap.TryGetValue(battleUnitID, out var data))
            EngineLog.Error("获取战斗单位失败，战斗单位为空。Battle unit id: " + battleUnitID);
        return data;
    }

    public BattleUnitPOD? GetBattleUnitPOD(int battleUnitID) =>
        BattleInitData?.AllUnitPODs.FirstOrDefault(unit => unit.ID == battleUnitID);

    /// <summary>
    /// Gives 0 for a troop without units. Sum throws on int overflow instead of wrapping.
    /// </summary>
    public int GetBattleTroopTotalHp(int troopType) => Troop(troopType).Sum(unit => unit.HP);

    public int GetBattleTroopTotalMaxHp(int troopType) => Troop(troopType).Sum(unit => unit.MaxHp);

    public void ChangeSkill(int unitId, int oldSkillCid, int newSkillCid, int newSkillCD, int newSkillEnergy)
    {
        if (GetBattleUnitPOD(unitId) is not { } unit)
            return;
        // IndexOf gives -1 for a skill the unit lacks, and then nothing is changed.
        var slot = unit.Skills.IndexOf(oldSkillCid);
        if (slot < 0)
        {
            m_Logger.Error("战斗更新技能出错：找不到Skill{0}", oldSkillCid);
            return;
        }

        // The new skill takes over the old one's slot: changing 12 to 15 in [11, 12, 13] gives
        // [11, 15, 13]. Old entries are removed before new ones are set, so the values survive
        // even when both ids are equal.
        unit.Skills[slot] = newSkillCid;
        unit.SkillCD.Remove(oldSkillCid);
        unit.SkillCD[newSkillCid] = newSkillCD;
        unit.SkillCostEnergy.Remove(oldSkillCid);
        unit.SkillCostEnergy[newSkillCid] = newSkillEnergy;
    }

    IEnumerable<BattleUnitData> Troop(int troopType) =>
        m_BattleUnitDataMap.Values.Where(unit => unit.BattleUnit.BattleUnitPOD.TroopType == troopType);
}
