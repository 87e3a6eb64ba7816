/*
 * Carries the stages of a skill cast to the stage and the scripts: preparation, start,
 * projectiles, darkening, screen shake, hits and end. The events are filled and fired like the
 * buff events, and most only pass on values or references. Darkening and shaking are pairs, where
 * one event starts the effect and another without data ends it, so code that raises the first must
 * also see to the second. BattleShowDamageToLuaEventArgs differs in that it creates a Lua table,
 * which it owns and has to release in Clear.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Events;

/// <summary>A main cast is prepared. With a cut scene, it waits until the scripts report that complete.</summary>
public sealed class BattlePrepareCastSkillEventArgs : GameEvent<BattlePrepareCastSkillEventArgs>
{
    public int BattleUnitID { get; private set; }
    public int MonsterCid { get; private set; }
    public int SkillCid { get; private set; }
    public int SkillActionCid { get; private set; }
    /// <summary>
    /// When true, playback is held until the scripts answer, so a script that handles this event
    /// must report the end of the cut scene or the cast does not go on.
    /// </summary>
    public bool NeedPlayCG { get; private set; }

    public BattlePrepareCastSkillEventArgs Fill(
        int battleUnitID, int monsterCid, int skillCid, int skillActionCid, bool needPlayCG)
    {
        BattleUnitID = battleUnitID;
        MonsterCid = monsterCid;
        SkillCid = skillCid;
        SkillActionCid = skillActionCid;
        NeedPlayCG = needPlayCG;
        return this;
    }
}

/// <summary>A cast that has something to show begins.</summary>
public sealed class BattleStartCastSkillEventArgs : GameEvent<BattleStartCastSkillEventArgs>
{
    public int BattleUnitID { get; private set; }
    public int MonsterCid { get; private set; }
    /// <summary>
    /// Holds the same kind of value that the prepare event calls SkillCid; scripts that read both
    /// events must use the right name for each.
    /// </summary>
    public int SkillID { get; private set; }
    public int SkillActionID { get; private set; }

    public BattleStartCastSkillEventArgs Fill(int battleUnitID, int monsterCid, int skillID, int skillActionID)
    {
        BattleUnitID = battleUnitID;
        MonsterCid = monsterCid;
        SkillID = skillID;
        SkillActionID = skillActionID;
        return this;
    }
}

/// <summary>A cast is over.</summary>
public sealed class BattleEndCastSkillEventArgs : GameEvent<BattleEndCastSkillEventArgs>
{
    /// <summary>
    /// Only the unit is named, so a listener that needs to know which skill ended has to remember
    /// it from the start event.
    /// </summary>
    public int UnitId { get; private set; }

    public BattleEndCastSkillEventArgs Fill(int unitId)
    {
        UnitId = unitId;
        return this;
    }
}

/// <summary>Asks the stage for a projectile to one target.</summary>
public sealed class BattleCreateSkillFlyEffectEventArgs : GameEvent<BattleCreateSkillFlyEffectEventArgs>
{
    public int SkillId { get; private set; }
    public int SkillActionID { get; private set; }
    public int CasterUnitID { get; private set; }
    /// <summary>
    /// One hit record, so a cast at three targets takes three of these events. The darkening event
    /// instead takes all targets in one list.
    /// </summary>
    public BattleSkillHitPOD SkillTargetPod { get; private set; } = null!;

    public BattleCreateSkillFlyEffectEventArgs Fill(
        int skillId, int skillActionID, int casterUnitID, BattleSkillHitPOD skillTargetPod)
    {
        SkillId = skillId;
        SkillActionID = skillActionID;
        CasterUnitID = casterUnitID;
        SkillTargetPod = skillTargetPod;
        return this;
    }
}

/// <summary>Asks the stage to darken around a cast.</summary>
public sealed class BattleElementChangeDarkEventArgs : GameEvent<BattleElementChangeDarkEventArgs>
{
    public int SkillId { get; private set; }
    public int SkillActionID { get; private set; }
    public int CasterUnitID { get; private set; }
    public int CasterTroopType { get; private set; }
    /// <summary>
    /// The caller's list itself and not a copy: it should not be changed while listeners may still
    /// read it.
    /// </summary>
    public List<BattleSkillHitPOD> SkillTargetList { get; private set; } = null!;

    public BattleElementChangeDarkEventArgs Fill(
        int skillId, int skillActionID, int casterUnitID, int casterTroopType, List<BattleSkillHitPOD> skillTargetList)
    {
        SkillId = skillId;
        SkillActionID = skillActionID;
        CasterUnitID = casterUnitID;
        CasterTroopType = casterTroopType;
        SkillTargetList = skillTargetList;
        return this;
    }
}

/// <summary>Ends the darkening.</summary>
public sealed class BattleElementDarkRestoreEventArgs : GameEvent<BattleElementDarkRestoreEventArgs>;

/// <summary>Starts the screen shake, or changes its amplitude.</summary>
public sealed class BattleStartShakeScreenEventArgs : GameEvent<BattleStartShakeScreenEventArgs>
{
    public float Amplitude { get; private set; }

    /// <summary>
    /// Can be fired again during a shake to set a new amplitude; the value replaces the old one and
    /// is not added to it.
    /// </summary>
    public BattleStartShakeScreenEventArgs Fill(float amplitude)
    {
        Amplitude = amplitude;
        return this;
    }
}

/// <summary>Ends the screen shake.</summary>
public sealed class BattleStopShakeScreenEventArgs : GameEvent<BattleStopShakeScreenEventArgs>;

/// <summary>A cast reached one of its targets.</summary>
public sealed class BattleShowDamageToLuaEventArgs : GameEvent<BattleShowDamageToLuaEventArgs>
{
    public int CasterUnitId { get; private set; }
    public int SkillCid { get; private set; }

    /// <summary>The hit's dictionary form; null once the event has been delivered.</summary>
    public LuaTable? BattleSkillHitPOD { get; private set; }

    /// <summary>
    /// The property bears the name of the hit's type but holds a Lua table, built here from
    /// hit.ToDic(). Filling the same instance twice without Clear in between would lose the first
    /// table undisposed.
    /// </summary>
    public BattleShowDamageToLuaEventArgs Fill(int casterUnitId, int skillCid, BattleSkillHitPOD hit)
    {
        CasterUnitId = casterUnitId;
        SkillCid = skillCid;
        BattleSkillHitPOD = CSLuaConverter.DicToLuaTable(hit.ToDic());
        return this;
    }

    /// <summary>
    /// Runs when the event is done with, so a script that needs the hit later must copy the values
    /// out while handling the event.
    /// </summary>
    public override void Clear()
    {
        // Has to come before base.Clear, while the property still holds the table. The null check
        // covers an event that was never filled and a conversion that gave no table.
        BattleSkillHitPOD?.Dispose();
        base.Clear();
    }
}
