/*
 * Reports changes in the condition of a unit: hit points and shield, statuses, death, speed and
 * weak points, along with damage for the records. Each payload is a snapshot that the raiser fills
 * in one call and hands on; the same instance comes back from Fill, so the raise can follow in the
 * same expression. The values are stored as given, without clamping or comparison, so their
 * consistency rests with the raiser.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Events;

/// <summary>The hit points, their maximum or the shield of a unit changed.</summary>
public sealed class BattleUnitUpdateHpToLuaEventArgs : GameEvent<BattleUnitUpdateHpToLuaEventArgs>
{
    public int BattleUnitID { get; private set; }
    public int BattleUnitPosIndex { get; private set; }
    public int BattleUnitTroopType { get; private set; }
    public int BattleUnitHp { get; private set; }
    public int BattleUnitMaxHp { get; private set; }
    public int BattleUnitShield { get; private set; }
    /// <summary>
    /// Kept apart from the hit points, because the number to show is supplied by the caller and
    /// isn't worked out from the old and new values.
    /// </summary>
    public int ShowHpChangeNum { get; private set; }
    public int TroopTypeTotalHp { get; private set; }
    public int ElementType { get; private set; }
    public bool RemoveShield { get; private set; }

    /// <summary>
    /// Nine integers precede the flag, so a swapped pair compiles and shows up only as wrong
    /// numbers in a listener. Named arguments at the call help when this list changes.
    /// </summary>
    public BattleUnitUpdateHpToLuaEventArgs Fill(
        int battleUnitID, int battleUnitPosIndex, int battleUnitTroopType, int battleUnitHp, int battleUnitMaxHp,
        int battleUnitShield, int showHpChangeNum, int troopTypeTotalHp, int elementType, bool removeShield)
    {
        BattleUnitID = battleUnitID;
        BattleUnitPosIndex = battleUnitPosIndex;
        BattleUnitTroopType = battleUnitTroopType;
        BattleUnitHp = battleUnitHp;
        BattleUnitMaxHp = battleUnitMaxHp;
        BattleUnitShield = battleUnitShield;
        ShowHpChangeNum = showHpChangeNum;
        TroopTypeTotalHp = troopTypeTotalHp;
        ElementType = elementType;
        RemoveShield = removeShield;
        return this;
    }
}

/// <summary>A unit gained or lost a status.</summary>
public sealed class BattleChangeUnitStateEventArgs : GameEvent<BattleChangeUnitStateEventArgs>
{
    public int UnitID { get; private set; }
    public int Status { get; private set; }
    public bool IsAdd { get; private set; }

    /// <summary>
    /// One event type serves both directions: true for isAdd means the status was gained, false
    /// that it was lost. A listener that ignores the flag would treat a loss as a gain.
    /// </summary>
    public BattleChangeUnitStateEventArgs Fill(int unitID, int status, bool isAdd)
    {
        UnitID = unitID;
        Status = status;
        IsAdd = isAdd;
        return this;
    }
}

/// <summary>A unit died. It comes again with each further special status of that unit.</summary>
public sealed class BattleUnitDeadEventArgs : GameEvent<BattleUnitDeadEventArgs>
{
    public int UnitID { get; private set; }

    /// <summary>
    /// As the event can come more than once for one unit, a listener that counts deaths has to tell
    /// units apart by this ID.
    /// </summary>
    public BattleUnitDeadEventArgs Fill(int unitID)
    {
        UnitID = unitID;
        return this;
    }
}

/// <summary>The speed of a unit changed.</summary>
public sealed class BattleChangeUnitSpeedEventArgs : GameEvent<BattleChangeUnitSpeedEventArgs>
{
    public int UnitID { get; private set; }
    public int Speed { get; private set; }

    public BattleChangeUnitSpeedEventArgs Fill(int unitID, int speed)
    {
        UnitID = unitID;
        Speed = speed;
        return this;
    }
}

/// <summary>The weak points of a unit changed. Unless their count did, the old number is the maximum.</summary>
public sealed class BattleUpdateUnitWeakInfoEventArgs : GameEvent<BattleUpdateUnitWeakInfoEventArgs>
{
    public int UnitId { get; private set; }
    /// <summary>
    /// The array is shared with the caller, not copied, so a listener that writes to it changes the
    /// caller's data as well.
    /// </summary>
    public int[] Types { get; private set; } = null!;
    public int Num { get; private set; }
    public int MaxNum { get; private set; }
    public int OldNum { get; private set; }

    /// <summary>
    /// The old number comes last, after the maximum. A listener that compares it with Num sees a
    /// change from 3 to 2 as oldNum 3 and num 2.
    /// </summary>
    public BattleUpdateUnitWeakInfoEventArgs Fill(int unitId, int[] types, int num, int maxNum, int oldNum)
    {
        UnitId = unitId;
        Types = types;
        Num = num;
        MaxNum = maxNum;
        OldNum = oldNum;
        return this;
    }
}

/// <summary>Damage to add to the battle's records.</summary>
public sealed class BattleDamageStatisticsEventArgs : GameEvent<BattleDamageStatisticsEventArgs>
{
    public int AddDamage { get; private set; }

    public BattleDamageStatisticsEventArgs Fill(int addDamage)
    {
        AddDamage = addDamage;
        return this;
    }
}
