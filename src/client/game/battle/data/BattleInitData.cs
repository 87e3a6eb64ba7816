namespace Halvrin.Tavrune.Client.Game.Battle.Data;

/// <summary>What a fight started from. The unit records are those of the command, not copies.</summary>
public sealed class BattleInitData : BaseData
{
    /// <summary>The battle area row.</summary>
    public int MapID { get; set; }
    public string FightID { get; set; } = "";
    public int BattleType { get; set; }
    public BattleUnitPOD[] AttackUnitPODs { get; set; } = [];
    public BattleUnitPOD[] DefendUnitPODs { get; set; } = [];
    public int MonsterTeamID { get; set; }

    internal IEnumerable<BattleUnitPOD> AllUnitPODs => AttackUnitPODs.Concat(DefendUnitPODs);

    public Dictionary<string, object?> ToDic() => new()
    {
        ["MapID"] = MapID,
        ["BattleType"] = BattleType,
        ["AttackUnitPODs"] = AttackUnitPODs,
        ["DefendUnitPODs"] = DefendUnitPODs,
        ["MonsterTeamID"] = MonsterTeamID,
    };

    public LuaTable? ToLuaTable() => CSLuaConverter.DicToLuaTable(ToDic());

    public override void Destroy() { }
}
