/*
 * Service actions that add dolls to the player, improve them, move them in and out of the
 * formation or change the avatar's soul. DollVOs holds the formation, while GetDollBySoul can also
 * find a doll outside it. A doll's FormationPos and its place in DollVOs have to change together,
 * since 0 means outside. Each action changes the doll first and calls SendUpdate last, so that the
 * snapshot carries the result.
 */
namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The doll data row of a doll that joins, in the first free column if there is one.</summary>
sealed class AddDollExecution : BaseServiceActionExecution
{
    static readonly LogicLogger _logger = new(nameof(AddDollExecution), true);

    public override void Execute(MazePlayerVO player)
    {
        var row = CfgDollDataTable.Instance.Require(Int(0));
        // The first unlocked group becomes the active one, so the row must list at least one.
        var skills = CfgSkillGroupTable.Instance.Require(row.UnlockSkillGroups[0]);
        // The lists are copied so that the doll does not share them with the configuration rows.
        // With no free column, FirstOrDefault gives 0, which places the doll outside the
        // formation.
        var doll = new MazeDollVO(player, new()
        {
            soulCid = row.SoulCid,
            soulQualityCid = row.SoulQualityCid,
            lv = row.Lv,
            dress2DCid = row.Dress2DCid,
            dress3DCid = row.Dress3DCid,
            position = row.Position,
            formationPos = player.FreeColumns.FirstOrDefault(),
            skillStrengthens = [.. row.SkillStrengthens],
            pAblityIds = [.. row.PAblityIds],
            unlockSkillGroups = [.. row.UnlockSkillGroups],
            skillGroupId = skills.Id,
            initSkills = [.. skills.GroupSkills],
        });
        // Only a doll whose rows are whole joins: one without attributes would break every later snapshot.
        doll.Init();
        player.Enlist(doll);
        doll.SendUpdate();
    }
}

/// <summary>Improves the doll of the soul in the first parameter, or with 0, the whole formation.</summary>
abstract class DollGrowthExecution : BaseServiceActionExecution
{
    const int WholeFormation = 0;

    public sealed override void Execute(MazePlayerVO player)
    {
        // An unknown soul gives an empty list, and the action then does nothing. Improve must not
        // add to or remove from DollVOs, because that would break the loop over it.
        var dolls = Int(0) == WholeFormation ? player.DollVOs : player.GetDollBySoul(Int(0)) is { } one ? [one] : [];
        foreach (var doll in dolls)
        {
            if (Improve(doll))
                doll.SendUpdate();
        }
    }

    /// <summary>False when nothing changed.</summary>
    protected abstract bool Improve(MazeDollVO doll);
}

/// <summary>Soul, experience.</summary>
sealed class AddDollExpExecution : DollGrowthExecution
{
    static readonly LogicLogger _logger = new(nameof(AddDollExpExecution), true);

    /// <summary>
    /// With 80 experience, 100 needed and 50 gained, the doll rises a level and keeps 30. At the
    /// top level AddExp returns false and no update is sent.
    /// </summary>
    protected override bool Improve(MazeDollVO doll) => doll.AddExp(Int(1));
}

/// <summary>Soul, ability.</summary>
sealed class AddDollPabilityExecution : DollGrowthExecution
{
    static readonly LogicLogger _logger = new(nameof(AddDollPabilityExecution), true);

    protected override bool Improve(MazeDollVO doll)
    {
        // There is no check for duplicates: running this twice with one ability lists it twice.
        doll.AddPability(Int(1));
        return true;
    }
}

/// <summary>Soul, then skill strengthenings.</summary>
sealed class AddDollSkillStrengthExecution : DollGrowthExecution
{
    static readonly LogicLogger _logger = new(nameof(AddDollSkillStrengthExecution), true);

    protected override bool Improve(MazeDollVO doll)
    {
        // Strengthenings that the doll already has are skipped, but the update is sent all the
        // same.
        doll.AddSkillStrength(IntsFrom(1));
        return true;
    }
}

/// <summary>Mode, soul.</summary>
sealed class ChangeDollFormationExecution : BaseServiceActionExecution
{
    const int Leave = 0;
    const int Join = 1;

    static readonly LogicLogger _logger = new(nameof(ChangeDollFormationExecution), true);

    public override void Execute(MazePlayerVO player)
    {
        // Modes other than these two are ignored without a log entry.
        if (Int(0) == Join)
            JoinFormation(player, Int(1));
        else if (Int(0) == Leave)
            LeaveFormation(player, Int(1));
    }

    static void JoinFormation(MazePlayerVO player, int soulCid)
    {
        if (player.DollVOs.Count >= MazeDollVO.FormationSize)
        {
            _logger.Error("player.DollVOs.Count == 5, can not exec");
        }
        else if (player.GetDollBySoul(soulCid) is { FormationPos: 0 } doll)
        {
            // First throws when there is no free column, hence the size check before it. A doll
            // already in the formation does not get this far, as its position is not 0.
            doll.FormationPos = player.FreeColumns.First();
            player.DollVOs.Add(doll);
            doll.SendUpdate();
        }
    }

    static void LeaveFormation(MazePlayerVO player, int soulCid)
    {
        // The last member cannot leave, so this action does not empty the formation. The check
        // precedes the search, so it logs even when the soul is not the member's.
        if (player.DollVOs.Count <= 1)
        {
            _logger.Error("player.DollVOs.Count == 1, can not exec");
        }
        else if (player.DollVOs.Find(member => member.SoulCfg.Id == soulCid) is { } doll)
        {
            // JoinFormation accepts only a doll at 0, so without this reset the doll could not
            // come back.
            doll.FormationPos = 0;
            player.DollVOs.Remove(doll);
            doll.SendUpdate();
        }
    }
}

/// <summary>The soul that stands in as the avatar.</summary>
sealed class ChangeTempHeroSoulExecution : BaseServiceActionExecution
{
    /// <summary>
    /// The assignment stores the soul on the player and passes the same value on to the client.
    /// </summary>
    public override void Execute(MazePlayerVO player) =>
        player.Send(new UpdateTempHeroSoulCommand(player.TempHeroSoulCid = Int(0)));
}
