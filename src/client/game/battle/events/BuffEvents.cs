/*
 * Carries buff changes from the fight's playback to whoever listens, with one event type per kind
 * of change. Code that raises an event gets an instance, calls Fill and fires the result; Fill
 * returns the event itself so that this fits in one expression. The properties have private
 * setters, and each Fill assigns all of its event's properties, so a reused instance keeps nothing
 * from its previous use. A property added later has to be set in Fill as well.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Events;

/// <summary>A buff was added or stacked, or its time changed.</summary>
public sealed class BattleUnitUpdateBuffEventArgs : GameEvent<BattleUnitUpdateBuffEventArgs>
{
    public int BattleUnitID { get; private set; }
    public int BattleUnitPosIndex { get; private set; }
    public int TroopType { get; private set; }
    /// <summary>
    /// Null until Fill has run. It refers to the buff object passed in and is not a snapshot, so a
    /// listener sees that object's state at the time it reads.
    /// </summary>
    public UnitBuffData UnitAddBuffData { get; private set; } = null!;

    public BattleUnitUpdateBuffEventArgs Fill(
        int battleUnitID, int battleUnitPosIndex, int troopType, UnitBuffData unitAddBuffData)
    {
        BattleUnitID = battleUnitID;
        BattleUnitPosIndex = battleUnitPosIndex;
        TroopType = troopType;
        UnitAddBuffData = unitAddBuffData;
        return this;
    }
}

/// <summary>A buff was removed.</summary>
public sealed class BattleUnitRemoveBuffEventArgs : GameEvent<BattleUnitRemoveBuffEventArgs>
{
    public int BattleUnitID { get; private set; }
    public int BattleUnitPosIndex { get; private set; }
    public int TroopType { get; private set; }
    /// <summary>
    /// Only the buff's id travels here, unlike the update event, which brings the whole
    /// UnitBuffData.
    /// </summary>
    public int BuffCid { get; private set; }

    public BattleUnitRemoveBuffEventArgs Fill(int battleUnitID, int battleUnitPosIndex, int troopType, int buffCid)
    {
        BattleUnitID = battleUnitID;
        BattleUnitPosIndex = battleUnitPosIndex;
        TroopType = troopType;
        BuffCid = buffCid;
        return this;
    }
}

/// <summary>A batch of updates changed the buffs of a unit. It comes before the events of those changes.</summary>
public sealed class BattleStartShowAddBuffEventArgs : GameEvent<BattleStartShowAddBuffEventArgs>
{
    public int UnitId { get; private set; }
    public int BuffCount { get; private set; }
    public float AnimDuration { get; private set; }

    /// <summary>
    /// The count and the duration are passed on as given; neither is computed or checked here.
    /// </summary>
    public BattleStartShowAddBuffEventArgs Fill(int unitId, int buffCount, float animDuration)
    {
        UnitId = unitId;
        BuffCount = buffCount;
        AnimDuration = animDuration;
        return this;
    }
}

/// <summary>A buff fired.</summary>
public sealed class BattleBuffTriggeredEventArgs : GameEvent<BattleBuffTriggeredEventArgs>
{
    public int UnitId { get; private set; }
    public int TriggeredBuffCid { get; private set; }

    /// <summary>
    /// Names the unit and the buff only, so a listener that needs stacks or remaining time has to
    /// look them up on the unit's data.
    /// </summary>
    public BattleBuffTriggeredEventArgs Fill(int unitId, int triggeredBuffCid)
    {
        UnitId = unitId;
        TriggeredBuffCid = triggeredBuffCid;
        return this;
    }
}

/// <summary>A unit resisted a buff or, as a trigger, one of its effects.</summary>
public sealed class BattleImmuneToBuffNoticeEventArgs : GameEvent<BattleImmuneToBuffNoticeEventArgs>
{
    public int UnitId { get; private set; }
    public int BuffCid { get; private set; }
    public bool IsTrigger { get; private set; }

    /// <summary>
    /// With isTrigger false the buff itself was resisted; with true it was an effect of the buff,
    /// and buffCid names the buff in both cases.
    /// </summary>
    public BattleImmuneToBuffNoticeEventArgs Fill(int unitId, int buffCid, bool isTrigger)
    {
        UnitId = unitId;
        BuffCid = buffCid;
        IsTrigger = isTrigger;
        return this;
    }
}
