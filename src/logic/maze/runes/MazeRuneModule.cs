/*
 * Manages the runes a player owns and the library from which later ones are drawn. Initialize
 * fills the library, DropRune picks an id through RuneDraw, and AddRune acquires that rune or
 * strengthens it if it is owned. Acquiring, strengthening and removing each reset the rune
 * attributes and send the rune's new state. The runes, library and weights live on the player, so
 * the order of steps within a call decides what triggers and recalculations see.
 */
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Target;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Draws, adds, strengthens and removes runes, and answers the panels that trade them.</summary>
public sealed partial class MazeRuneModule : MazeModule<MazeRuneModule>
{
    /// <summary>The type of rune that objectives do not count.</summary>
    const int UncountedType = 3;

    public void Initialize(MazePlayerVO player)
    {
        if (!player.Maze.HasRuneLibrary)
            return;
        // Library draws weigh a rune with a skill tag at 0 while no doll skill is counted for that
        // tag.
        player.CalcAllDollSkillTags();
        var unlocked = CfgRuneTable.Instance.Rows().Where(rune => rune.IsUnlock || player.UnlockRunes.Contains(rune.Id));
        // The shuffle uses the run's own random source and so takes its place in the sequence of
        // draws.
        player.RunesLibrary = player.Maze.Random.shuffle(unlocked);
    }

    /// <exception cref="InvalidOperationException">Neither the row nor its spare rows yield a rune.</exception>
    public int DropRune(MazePlayerVO player, int dropCid, ICollection<int> excludes)
    {
        try
        {
            return new RuneDraw(player, excludes).From(dropCid);
        }
        catch (Exception error)
        {
            throw new InvalidOperationException($"DropRune Error, cid = {dropCid}, \n{error}", error);
        }
    }

    /// <summary>Appends one rune from each drop row, none of them in the list before.</summary>
    public List<int> DropRunes(MazePlayerVO player, IEnumerable<int> dropCids, List<int> drawn)
    {
        // The list is also the exclusion, so ids that the caller put in are never drawn and stay
        // at its front.
        foreach (var dropCid in dropCids)
            drawn.Add(DropRune(player, dropCid, drawn));
        return drawn;
    }

    /// <summary>A rune that is owned already is strengthened instead.</summary>
    public void AddRune(MazePlayerVO player, int cid)
    {
        var row = CfgRuneTable.Instance.Require(cid);
        // Must run before the rune is stored, because the first rune is recognised by an empty
        // collection. A repeated rune steers the draws again.
        SteerLaterDraws(player, row);
        if (row.Type != UncountedType)
            player.Report(TYPE_CONDITION_GET_RUNE, [player.Maze.MazeInstanceID, row.Type, row.Quality, row.Feature]);

        if (!player.Runes.TryGetValue(cid, out var rune))
        {
            rune = Acquire(player, row);
        }
        else if (rune.IsAtCap)
        {
            player.Logger.Error("The Rune Can not Add cid = {0}", cid);
            return;
        }
        else
        {
            DoRuneStrength(player, rune);
        }

        // Also covers a new rune whose cap is level 1.
        RetireAtCap(player, rune);
        player.RuneGetRecords.Add(cid);
        player.Recheck(TYPE_CHECK_GET_RUNE);
    }

    /// <summary>
    /// The caller has to check the cap beforehand and call RetireAtCap afterwards; neither happens
    /// here.
    /// </summary>
    public void DoRuneStrength(MazePlayerVO player, MazeRuneVO rune)
    {
        player.RuneStrengthCount++;
        rune.Level++;
        // The row's buffs are added on acquiring and again for each level gained.
        player.AddOwnBuffs(rune.Cfg.Buff);
        player.ResetRuneAttribute();
        rune.SendUpdate();
        player.TriggerBuff(BuffTriggerType.RuneStrengthComplete, rune.CID);
        player.Report(TYPE_CONDITION_STRENGTH_RUNE, []);
        player.Recheck(TYPE_CHECK_RUNE_STRENGTH_MAX);
        player.Send(new RuneStrengthenCommand(rune.CID, rune.Level));
    }

    /// <summary>A rune that left the library at its cap does not return to it.</summary>
    public void RemoveRune(MazePlayerVO player, int cid)
    {
        if (!player.Runes.TryGetValue(cid, out var rune))
        {
            player.Logger.Error("not find rune = {0}", cid);
            return;
        }

        player.CleanBuffs(rune.Cfg.Buff);
        // The rune leaves the collection before the attributes are reset, so that it is no longer
        // among the owned runes by then.
        player.Runes.Remove(cid);
        if (rune.Target is not null)
            player.Targets.Remove(rune.Target);
        player.ResetRuneAttribute();
        rune.SendUpdate(isRemove: true);
    }

    static void SteerLaterDraws(MazePlayerVO player, CfgRuneData row)
    {
        if (row.TypeWeightChangeType != 0)
            player.RuneTypeWeightChange.Raise(row.TypeWeightChangeType, row.TypeWeightChangeValue);
        // With a change of 2 and a bonus of 3, the first rune raises its skill tag by 5 and a
        // later one by 2.
        var firstRuneBonus = player.Runes.Count == 0 ? row.SkillTagNumChangeValueOnce : 0;
        if (row.SkillTagNumChangeType != 0)
            player.RuneSkillTagNumChange.Raise(row.SkillTagNumChangeType, row.SkillTagNumChangeValue + firstRuneBonus);
    }

    static MazeRuneVO Acquire(MazePlayerVO player, CfgRuneData row)
    {
        var rune = new MazeRuneVO(player, row);
        if (row.Target != 0)
        {
            var target = CfgTargetTable.Instance.Require(row.Target);
            // The target is created before the first update is sent, so that the update can carry
            // its progress.
            MazeTargetModule.Instance.CreateTarget(
                player, rune, target.TargetType, target.TargetParams, target.TargetNum, changeStatus: false, target.DefaultNum);
        }

        player.AddOwnBuffs(row.Buff);
        // Stored before the trigger and the attribute reset, so that both find the rune among
        // those owned.
        player.Runes[row.Id] = rune;
        rune.SendUpdate();
        player.TriggerBuff(BuffTriggerType.GetRune, row.Type, row.Quality);
        player.ResetRuneAttribute();
        return rune;
    }

    static void RetireAtCap(MazePlayerVO player, MazeRuneVO rune)
    {
        if (rune.IsAtCap)
            player.RunesLibrary.Remove(rune.Cfg);
    }
}
