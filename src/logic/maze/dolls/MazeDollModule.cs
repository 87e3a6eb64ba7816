/*
 * Carries out a player's orders to change a doll's equipment, position or skills. Each method
 * makes its checks first and returns false with the doll unchanged if one fails. Equipment and
 * skill changes then end in Recalculated, because they alter the attributes. A piece is moved
 * between bag and doll, so that it doesn't stay in both.
 */
namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The orders by which the player changes a doll.</summary>
public sealed class MazeDollModule : MazeModule<MazeDollModule>
{
    const int EquipmentSlots = 3;
    /// <summary>
    /// A piece whose row has this position fits any of the slots 1 to 3.
    /// </summary>
    const int AnySlot = 0;
    const int PickedSkills = 4;

    public bool DumpEquipment(MazePlayerVO player, DumpEquipmentOrder order)
    {
        if (!player.Maze.HasOwnEquipment || player.GetDoll(order.DollId) is not { } doll)
            return false;
        // When nothing matches, FirstOrDefault gives a pair with a null piece, which the pattern
        // turns into a refusal.
        if (doll.Equips.FirstOrDefault(worn => worn.Value.ID == order.Id) is not (var slot, not null))
            return false;
        TakeOff(doll, slot);
        return Recalculated(doll);
    }

    public bool WearEquipment(MazePlayerVO player, WearEquipmentOrder order)
    {
        if (!player.Maze.HasOwnEquipment || player.GetDoll(order.DollId) is not { } doll)
            return false;
        if (player.Bag.GetItem(order.Id) is not MazeEquipVO piece || !Fits(piece, order.Pos))
            return false;
        // The old piece goes back to the bag before the slot is overwritten; otherwise it would be
        // lost.
        if (doll.Equips.ContainsKey(order.Pos))
            TakeOff(doll, order.Pos);
        doll.Equips[order.Pos] = piece;
        MazeBagModule.Instance.RemoveItemsDirect(player, piece);
        // Leaving the bag emptied it.
        piece.Num = 1;
        return Recalculated(doll);
    }

    public bool ChangeDollPosition(MazePlayerVO player, ChangeDollPositionOrder order)
    {
        if (player.GetDoll(order.DollId) is not { } doll)
            return false;
        // Position is no input to the attributes, so sending the doll is enough.
        doll.Position = order.Position;
        doll.SendUpdate();
        return true;
    }

    public bool ChangeDollSkill(MazePlayerVO player, ChangeDollSkillOrder order)
    {
        if (player.GetDoll(order.DollId) is not { } doll || !doll.UnlockSkillGroups.Contains(order.SkillGroupId))
            return false;
        var group = CfgSkillGroupTable.Instance.Require(order.SkillGroupId);
        // A fixed group brings its own skills and ignores those in the order. For a changeable
        // group, a missing list becomes empty and then fails the check for four skills.
        var skills = group.IsChange ? order.Skills ?? [] : group.GroupSkills;
        if (group.IsChange && !IsValidPick(doll, skills))
            return false;
        doll.InitSkills = [.. skills];
        doll.SkillGroupId = group.Id;
        player.CalcAllDollSkillTags();
        return Recalculated(doll);
    }

    static bool Fits(MazeEquipVO piece, int slot) =>
        slot is >= 1 and <= EquipmentSlots && (piece.Cfg.Position == AnySlot || piece.Cfg.Position == slot);

    static void TakeOff(MazeDollVO doll, int slot)
    {
        var piece = doll.Equips[slot];
        doll.Equips.Remove(slot);
        MazeBagModule.Instance.AddItemsDirect(doll.Player, piece);
    }

    static bool IsValidPick(MazeDollVO doll, int[] skills)
    {
        // The pick may draw on any group the doll has unlocked, not just the one being chosen.
        var unlocked = doll.UnlockSkillGroups.SelectMany(group => CfgSkillGroupTable.Instance.Require(group).GroupSkills);
        // Four skills of four different types, which also rules out naming one skill twice.
        return skills.Length == PickedSkills
            && !skills.Except(unlocked).Any()
            && skills.DistinctBy(skill => CfgSkillTable.Instance.Require(skill).Type).Count() == PickedSkills;
    }

    static bool Recalculated(MazeDollVO doll)
    {
        doll.ReCalcAttr();
        doll.SendUpdate();
        return true;
    }
}
