/*
 * Copies a buff's values out of a rules record through Update, or from another instance through
 * Copy, which lets BattleUnitData refresh a held buff without replacing the object.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Data;

/// <summary>One buff on one unit, with what its last change did.</summary>
public sealed class UnitBuffData
{
    public int BuffId { get; set; }
    public int BuffStack { get; set; }
    public int LeftCount { get; set; }
    public float[] SkillParams { get; set; } = [];
    public bool IsAdd { get; set; }
    public int AddStack { get; set; }

    /// <summary>
    /// Leaves IsAdd and AddStack untouched; only the longer overload sets them.
    /// </summary>
    public void Update(BattleBuffPOD battleBuffPOD)
    {
        BuffId = battleBuffPOD.Cid;
        BuffStack = battleBuffPOD.Stack;
        LeftCount = battleBuffPOD.LeftTime;
        // A record without parameters gives an empty array, so readers need no null check.
        SkillParams = Array.ConvertAll(battleBuffPOD.SkillParams ?? [], parameter => (float)parameter);
    }

    public void Update(BattleBuffPOD battleBuffPOD, bool isAdd, int addStack)
    {
        IsAdd = isAdd;
        AddStack = addStack;
        Update(battleBuffPOD);
    }

    public void Copy(UnitBuffData unitBuffData)
    {
        BuffId = unitBuffData.BuffId;
        BuffStack = unitBuffData.BuffStack;
        LeftCount = unitBuffData.LeftCount;
        // Both objects now share one array. Update assigns a new array instead of writing into the
        // old one, so updating one does not alter the other.
        SkillParams = unitBuffData.SkillParams;
        IsAdd = unitBuffData.IsAdd;
        AddStack = unitBuffData.AddStack;
    }
}
