using System.Collections;
using Halvrin.Tavrune.Logic.Battle;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The result of the pending fight. Only code builds it.</summary>
public sealed class FightOverOrder : BaseMazeOrder
{
    public string? FightID { get; set; }

    /// <summary>A <see cref="BattleConstant.FightResult"/>.</summary>
    public int FightResult { get; set; }
    public int Round { get; set; }
    public List<FightUnitPOD> Attacker { get; set; } = [];
    public List<FightUnitPOD> Defender { get; set; } = [];
    public List<BaseBattleOrder>? BattleOrders { get; set; }
    public SlotMap<int, long> DmgRecords { get; set; } = [];

    /// <summary>Tells a run the result of the fight that it started.</summary>
    public static FightOverOrder From(BattleOverCommand result) => new()
    {
        FightID = result.FightID,
        FightResult = result.FightResult,
        Round = result.Round,
        BattleOrders = result.Orders,
        Attacker = [.. result.Attacker.ArrFightUnitPOD.OfType<FightUnitPOD>()],
        Defender = [.. result.Defender.ArrFightUnitPOD.OfType<FightUnitPOD>()],
        DmgRecords = new(result.DmgRecords),
    };

    public override void Parse(IDictionary? pod) => throw new NotImplementedException("Scripts cannot end a fight.");
}

/// <summary>Settles the pending fight at once, or has it played.</summary>
public sealed class QuickFightCheckOrder : BaseMazeOrder
{
    public bool Quickly { get; set; }

    public override void Parse(IDictionary? pod) => Quickly = Flag(pod, nameof(Quickly));
}

/// <summary>Revives a team that is down.</summary>
public sealed class ReviveOrder : BaseMazeOrder
{
    /// <summary>A <see cref="MazeConstant.ReviveType"/>.</summary>
    public int Type { get; set; }

    public override void Parse(IDictionary? pod) => Type = Int(pod, nameof(Type));
}

/// <summary>Names the dolls for a pending revive.</summary>
public sealed class DollReviveOrder : BaseMazeOrder
{
    public int[]? DollIDs { get; set; }

    public override void Parse(IDictionary? pod) => DollIDs = Ints(pod, nameof(DollIDs));
}

/// <summary>Moves a doll to the front row (1) or the back row.</summary>
public sealed class ChangeDollPositionOrder : BaseMazeOrder
{
    public int DollId { get; set; }
    public int Position { get; set; }

    public override void Parse(IDictionary? pod)
    {
        DollId = Int(pod, nameof(DollId));
        Position = Int(pod, nameof(Position));
    }
}

/// <summary>Switches a doll to a skill group.</summary>
public sealed class ChangeDollSkillOrder : BaseMazeOrder
{
    public int DollId { get; set; }
    public int SkillGroupId { get; set; }
    /// <summary>Read only for a group whose skills the player picks.</summary>
    public int[]? Skills { get; set; }

    public override void Parse(IDictionary? pod)
    {
        DollId = Int(pod, nameof(DollId));
        SkillGroupId = Int(pod, nameof(SkillGroupId));
        Skills = Ints(pod, nameof(Skills));
    }
}

/// <summary>Puts a piece from the bag into a slot of a doll.</summary>
public sealed class WearEquipmentOrder : BaseMazeOrder
{
    public int DollId { get; set; }
    public int Id { get; set; }
    public int Pos { get; set; }

    public override void Parse(IDictionary? pod)
    {
        DollId = Int(pod, nameof(DollId));
        Id = Int(pod, nameof(Id));
        Pos = Int(pod, nameof(Pos));
    }
}

/// <summary>Takes a piece off a doll.</summary>
public sealed class DumpEquipmentOrder : BaseMazeOrder
{
    public int DollId { get; set; }
    public int Id { get; set; }

    public override void Parse(IDictionary? pod)
    {
        DollId = Int(pod, nameof(DollId));
        Id = Int(pod, nameof(Id));
    }
}
