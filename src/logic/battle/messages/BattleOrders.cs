using System.Collections;

namespace Halvrin.Tavrune.Logic.Battle;

/// <summary>An input of a fight. The accepted ones, with their frames, are enough to replay it.</summary>
[JsonTagged]
public abstract class BaseBattleOrder
{
    /// <summary>The frame at which it takes effect, stamped when it is queued.</summary>
    public int Frame { get; set; }

    /// <summary>The player who sent it.</summary>
    public string? Pid { get; set; }

    /// <summary>Fills the order from a script table.</summary>
    public virtual void Parse(IDictionary? pod) { }
}

/// <summary>Sets a fight up. Only code builds it.</summary>
public class InitFightOrder : BaseBattleOrder
{
    /// <summary>The maze run that the fight belongs to, or 0.</summary>
    public long HolderID { get; set; }

    /// <summary>The fight clears this once it is set up, so a replay must put it back.</summary>
    public FightPOD? FightPOD { get; set; }

    /// <summary>Handed back with the result. "recordCommand" makes the result list every command.</summary>
    public string? UserData { get; set; }

    public override void Parse(IDictionary? pod) => throw new NotImplementedException("Scripts cannot set a fight up.");
}

/// <summary>The player is ready. Only code builds it.</summary>
public class StartFightOrder : BaseBattleOrder
{
    public override void Parse(IDictionary? pod) => throw new NotImplementedException("Scripts cannot start a fight.");
}

/// <summary>The skill and the targets for a unit's turn.</summary>
public sealed class CastSkillOrder : BaseBattleOrder
{
    /// <summary>As a skill: the unit's own rules choose.</summary>
    public const int Automatic = 0;

    /// <summary>As a skill: the unit does nothing now and acts early next round.</summary>
    public const int StandBy = -1;

    public int UnitID { get; set; }
    public int SkillCid { get; set; }

    /// <summary>The units among which the skill looks for its targets; with none, all units.</summary>
    public List<int>? Targets { get; set; }

    public override void Parse(IDictionary? pod)
    {
        UnitID = pod.ReadInt("UnitID");
        SkillCid = pod.ReadInt("SkillCid");
        Targets = pod.ReadInts("Targets");
    }
}

/// <summary>The client has finished showing a turn.</summary>
public sealed class FightUnitActionOverOrder : BaseBattleOrder;

/// <summary>Plays the rest of the fight at once and unseen.</summary>
public sealed class SkipFightOrder : BaseBattleOrder;

/// <summary>Ends the fight as lost.</summary>
public sealed class GiveUpOrder : BaseBattleOrder;
