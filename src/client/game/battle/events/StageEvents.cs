/*
 * Carries what happens to units on the stage: movement, gestures on enemies and the arrival of an
 * enemy. Fill sets the whole payload and returns the same instance for chaining into a raise. The
 * arrival payload can also turn itself into a dictionary, and from there into a Lua table, for
 * listeners written as scripts.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Events;

/// <summary>A unit moved (index -1), or the placeholder of an empty column did (unit 0).</summary>
public sealed class BattleUnitMoveEventArgs : GameEvent<BattleUnitMoveEventArgs>
{
    public int UnitID { get; private set; }
    public int Index { get; private set; }
    public Vector3 Position { get; private set; }
    public Vector3 CameraPosition { get; private set; }

    public BattleUnitMoveEventArgs Fill(int unitID, int index, Vector3 position, Vector3 cameraPosition)
    {
        UnitID = unitID;
        Index = index;
        Position = position;
        CameraPosition = cameraPosition;
        return this;
    }
}

/// <summary>An enemy was tapped or pressed long.</summary>
public sealed class BattleGestureOnElementEventArgs : GameEvent<BattleGestureOnElementEventArgs>
{
    public int UnitId { get; private set; }
    public int GestureType { get; private set; }

    public BattleGestureOnElementEventArgs Fill(int unitId, int gestureType)
    {
        UnitId = unitId;
        GestureType = gestureType;
        return this;
    }
}

/// <summary>An enemy has come on stage, with the values that it began the fight with.</summary>
public sealed class BattleUnitInitUIPosEventArgs : GameEvent<BattleUnitInitUIPosEventArgs>
{
    public int UnitID { get; private set; }
    public int UnitPos { get; private set; }
    public int MonsterCfgId { get; private set; }
    public int Level { get; private set; }
    public Vector3 UnitPosition { get; private set; }
    public int BattleUnitHp { get; private set; }
    public int BattleUnitMaxHp { get; private set; }
    public int BattleUnitShield { get; private set; }
    /// <summary>
    /// Holds the very list that was passed to Fill, not a copy, so later changes to that list show
    /// up here too.
    /// </summary>
    public List<BattleBuffPOD> Buffs { get; private set; } = null!;

    /// <summary>
    /// The parameters don't follow the order of the properties: the position comes after the hit
    /// points and the shield. The seven leading integers can be swapped without a compile error.
    /// </summary>
    public BattleUnitInitUIPosEventArgs Fill(
        int unitID, int unitPos, int monsterCfgId, int level, int battleUnitHp, int battleUnitMaxHp, int battleUnitShield,
        Vector3 unitPosition, List<BattleBuffPOD> buffs)
    {
        UnitID = unitID;
        UnitPos = unitPos;
        MonsterCfgId = monsterCfgId;
        Level = level;
        UnitPosition = unitPosition;
        BattleUnitHp = battleUnitHp;
        BattleUnitMaxHp = battleUnitMaxHp;
        BattleUnitShield = battleUnitShield;
        Buffs = buffs;
        return this;
    }

    /// <summary>
    /// The keys are literals, so renaming a property leaves them as they are. A new property
    /// reaches the scripts only when it is added here as well.
    /// </summary>
    public Dictionary<string, object?> ToDic() => new()
    {
        ["UnitID"] = UnitID,
        ["UnitPos"] = UnitPos,
        ["MonsterCfgId"] = MonsterCfgId,
        ["Level"] = Level,
        ["UnitPosition"] = UnitPosition,
        ["BattleUnitHp"] = BattleUnitHp,
        ["BattleUnitMaxHp"] = BattleUnitMaxHp,
        ["BattleUnitShield"] = BattleUnitShield,
        ["Buffs"] = Buffs,
    };

    /// <summary>
    /// Builds a fresh dictionary and converts it at each call, so a caller that needs the table
    /// more than once does better to keep it. The result can be null by its type.
    /// </summary>
    public LuaTable? ToLuaTable() => CSLuaConverter.DicToLuaTable(ToDic());
}
