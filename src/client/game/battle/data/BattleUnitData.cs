namespace Halvrin.Tavrune.Client.Game.Battle.Data;

/// <summary>A unit as the screen shows it now, which lags behind the rules. The unit's graph and the scripts read it.</summary>
public sealed class BattleUnitData : BaseData
{
    int _hp;

    public BattleUnitData(int id, int entityID, SceneObject battleUnitObj, BattleUnit battleUnit)
    {
        ID = id;
        EntityID = entityID;
        BattleUnitObject = battleUnitObj;
        BattleUnit = battleUnit;

        var record = battleUnit.BattleUnitPOD;
        StatusList = NumbersOf(record.Status);
        SpStatusList = NumbersOf(record.SPStatus);
        Buffs = record.Buffs.ConvertAll(BuffOf);
        WeakTypes = record.WeakType;
        WeakNum = record.WeakNum;
        WeakMaxNum = record.WeakMaxNum;
        SkillEnergyMax = record.SkillEnergyMax;
    }

    /// <summary>The instance id of its scene object; the rules know the unit by <see cref="BattleUnitID"/>.</summary>
    public int ID { get; }
    public int EntityID { get; }

    // Both are null after Destroy.
    public BattleUnit BattleUnit { get; private set; }
    public SceneObject BattleUnitObject { get; private set; }

    public int BattleUnitID => BattleUnit.BattleUnitPOD.ID;
    public int BattleUnitPos => BattleUnit.BattleUnitPOD.BattlePos;

    public int HP { get => _hp; set => _hp = Math.Max(value, 0); }
    public int MaxHp { get; set; }
    public int Shield { get; set; }
    public int SkillEnergy { get; set => field = Math.Max(value, 0); }
    public int SkillEnergyMax { get; set; }

    public List<int> StatusList { get; set; }
    public List<int> SpStatusList { get; set; }
    public List<UnitBuffData> Buffs { get; }

    public int[] WeakTypes { get; set; }
    public int WeakNum { get; set; }
    public int WeakMaxNum { get; set; }

    /// <summary>It has come on stage.</summary>
    public bool IsActived { get; set; }

    public bool IsBeHit
    {
        get;
        set
        {
            field = value;
            if (!value)
                BeHitSkillCID = 0;
        }
    }

    public int BeHitSkillCID { get; set; }
    public bool IsDodge { get; set; }
    public bool IsBeCrit { get; set; }

    /// <summary>A sealed cast is being shown.</summary>
    public bool IsSealWorking { get; set; }
    public bool IsNeedCastDeadSkill { get; set; }
    public int CastingSkillCid { get; set; }
    public int CastingSkillActionCid { get; set; }

    public bool IsDead => HasSpState(BattleConstant.SPStatus.DEAD);
    public bool IsPlayingDead => HasStatus(BattleConstant.Status.PLAY_DEAD);

    public bool HasStatus(int type) => StatusList.Contains(type);

    public bool HasSpState(int type) => SpStatusList.Contains(type);

    public void SetDataFromBattleUnitData(BattleUnitPOD data) => (_hp, MaxHp, Shield) = (data.HP, data.MaxHP, data.Shield);

    /// <returns>Whether the buff is new or has more stacks than before.</returns>
    public bool UpdateBuffData(UnitBuffData buffData)
    {
        if (FindBuff(buffData.BuffId) is not { } held)
        {
            Buffs.Add(buffData);
            return true;
        }
        var hasGrown = buffData.BuffStack > held.BuffStack;
        held.Copy(buffData);
        return hasGrown;
    }

    public void RemoveBuffData(int buffId)
    {
        if (FindBuff(buffId) is { } held)
            Buffs.Remove(held);
    }

    public override void Destroy() => (BattleUnit, BattleUnitObject) = (null!, null!);

    internal UnitBuffData? FindBuff(int buffId) => Buffs.Find(buff => buff.BuffId == buffId);

    static List<int> NumbersOf(bool[] flags) => [.. Enumerable.Range(0, flags.Length).Where(number => flags[number])];

    static UnitBuffData BuffOf(BattleBuffPOD record)
    {
        var buff = new UnitBuffData();
        buff.Update(record);
        return buff;
    }
}
