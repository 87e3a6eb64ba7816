/*
 * Keeps the displayed state of one unit apart from its rules record, so that playback can change
 * it step by step. The constructor takes statuses, buffs, weakness and the energy limit from the
 * record, while SetDataFromBattleUnitData supplies HP, maximum HP and shield. After that, the
 * setters and the buff methods move the state on. Identity and position are still read through the
 * BattleUnit, so they are available only until Destroy.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Data;

/// <summary>A unit as the screen shows it now, which lags behind the rules. The unit's graph and the scripts read it.</summary>
public sealed class BattleUnitData : BaseData
{
    readonly int _id;
    BattleUnit _battleUnit;
    readonly int _entityID;
    SceneObject _battleUnitObject;
    int _hp;
    int _maxhp;
    int _shield;
    int _SkillEnergy;
    bool _isActived;
    bool _isBeHit;
    bool _isNeedCastDeadSkill;
    List<int> _statusList;
    List<int> _spStatusList;
    int _BeHitSkillCID;
    readonly List<UnitBuffData> m_Buffs;

    /// <summary>
    /// HP, MaxHp, Shield and SkillEnergy are not set here and stay 0 until a caller fills them in.
    /// </summary>
    public BattleUnitData(int id, int entityID, SceneObject battleUnitObj, BattleUnit battleUnit)
    {
        _id = id;
        _entityID = entityID;
        _battleUnitObject = battleUnitObj;
        _battleUnit = battleUnit;

        var record = battleUnit.BattleUnitPOD;
        // The record has one flag per status number, while this class keeps a list of the numbers
        // that are set.
        _statusList = NumbersOf(record.Status);
        _spStatusList = NumbersOf(record.SPStatus);
        m_Buffs = record.Buffs.ConvertAll(BuffOf);
        WeakTypes = record.WeakType;
        WeakNum = record.WeakNum;
        WeakMaxNum = record.WeakMaxNum;
        SkillEnergyMax = record.SkillEnergyMax;
    }

    /// <summary>The instance id of its scene object; the rules know the unit by <see cref="BattleUnitID"/>.</summary>
    public int ID => _id;
    public int EntityID => _entityID;

    // Both are null after Destroy.
    public BattleUnit BattleUnit => _battleUnit;
    public SceneObject BattleUnitObject => _battleUnitObject;

    /// <summary>
    /// Read through the unit on each call, so it throws once Destroy has dropped the unit.
    /// </summary>
    public int BattleUnitID => _battleUnit.BattleUnitPOD.ID;
    public int BattleUnitPos => _battleUnit.BattleUnitPOD.BattlePos;

    /// <summary>
    /// Floors at 0 but does not cap at MaxHp: with 20 HP left, setting 20 - 50 stores 0.
    /// </summary>
    public int HP { get => _hp; set => _hp = Math.Max(value, 0); }
    public int MaxHp { get => _maxhp; set => _maxhp = value; }
    public int Shield { get => _shield; set => _shield = value; }
    public int SkillEnergy { get => _SkillEnergy; set => _SkillEnergy = Math.Max(value, 0); }
    public int SkillEnergyMax { get; set; }

    /// <summary>
    /// The setter keeps the given list itself, and HasStatus searches it, so it must not be null.
    /// </summary>
    public List<int> StatusList { get => _statusList; set => _statusList = value; }
    public List<int> SpStatusList { get => _spStatusList; set => _spStatusList = value; }
    public List<UnitBuffData> Buffs => m_Buffs;

    public int[] WeakTypes { get; set; }
    public int WeakNum { get; set; }
    public int WeakMaxNum { get; set; }

    /// <summary>It has come on stage.</summary>
    public bool IsActived { get => _isActived; set => _isActived = value; }

    /// <summary>
    /// Setting false also resets the skill that hit the unit; setting true leaves BeHitSkillCID as
    /// it is, so the two can be set in either order when a hit starts.
    /// </summary>
    public bool IsBeHit
    {
        get => _isBeHit;
        set
        {
            _isBeHit = value;
            if (!value)
                _BeHitSkillCID = 0;
        }
    }

    public int BeHitSkillCID { get => _BeHitSkillCID; set => _BeHitSkillCID = value; }
    public bool IsDodge { get; set; }
    public bool IsBeCrit { get; set; }

    /// <summary>A sealed cast is being shown.</summary>
    public bool IsSealWorking { get; set; }
    public bool IsNeedCastDeadSkill { get => _isNeedCastDeadSkill; set => _isNeedCastDeadSkill = value; }
    public int CastingSkillCid { get; set; }
    public int CastingSkillActionCid { get; set; }

    /// <summary>
    /// Death follows the special status list and not HP: a unit at 0 HP does not count as dead
    /// until DEAD is in the list.
    /// </summary>
    public bool IsDead => HasSpState(BattleConstant.SPStatus.DEAD);
    public bool IsPlayingDead => HasStatus(BattleConstant.Status.PLAY_DEAD);

    public bool HasStatus(int type) => _statusList.Contains(type);

    public bool HasSpState(int type) => _spStatusList.Contains(type);

    /// <summary>
    /// Writes the fields directly, so the floor in the HP setter plays no part and the record's
    /// numbers are taken as they are.
    /// </summary>
    public void SetDataFromBattleUnitData(BattleUnitPOD data) => (_hp, _maxhp, _shield) = (data.HP, data.MaxHP, data.Shield);

    /// <returns>Whether the buff is new or has more stacks than before.</returns>
    public bool UpdateBuffData(UnitBuffData buffData)
    {
        if (FindBuff(buffData.BuffId) is not { } held)
        {
            // The given object itself goes into the list, so later changes to it show here too.
            m_Buffs.Add(buffData);
            return true;
        }
        // Must be worked out before Copy, which overwrites the held stack count. Going from 2
        // stacks to 3 gives true; 3 to 3, or 3 to 1, gives false although the other values are
        // still updated.
        var hasGrown = buffData.BuffStack > held.BuffStack;
        held.Copy(buffData);
        return hasGrown;
    }

    public void RemoveBuffData(int buffId)
    {
        // Removing a buff the unit does not have does nothing.
        if (FindBuff(buffId) is { } held)
            m_Buffs.Remove(held);
    }

    /// <summary>
    /// Drops only the references to the unit and its scene object; ids, HP, statuses and buffs can
    /// still be read.
    /// </summary>
    public override void Destroy() => (_battleUnit, _battleUnitObject) = (null!, null!);

    internal UnitBuffData? FindBuff(int buffId) => m_Buffs.Find(buff => buff.BuffId == buffId);

    /// <summary>
    /// Turns flags into their indexes in rising order: [false, true, false, true] gives [1, 3].
    /// </summary>
    static List<int> NumbersOf(bool[] flags) => [.. Enumerable.Range(0, flags.Length).Where(number => flags[number])];

    /// <summary>
    /// Uses the short Update, so a buff present from the start has IsAdd false and AddStack 0.
    /// </summary>
    static UnitBuffData BuffOf(BattleBuffPOD record)
    {
        var buff = new UnitBuffData();
        buff.Update(record);
        return buff;
    }
}
