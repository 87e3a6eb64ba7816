using System.Collections;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Begins the walk to a neighbouring node. Nothing answers it.</summary>
public sealed class MoveToOrder : BaseMazeOrder
{
    public int NodeID { get; set; }

    public override void Parse(IDictionary? pod) => NodeID = Int(pod, nameof(NodeID));
}

/// <summary>Ends a walk or a transport.</summary>
public sealed class MoveArrivedOrder : BaseMazeOrder
{
    public int NodeID { get; set; }

    public override void Parse(IDictionary? pod) => NodeID = Int(pod, nameof(NodeID));
}

/// <summary>An element on the current node entered a state.</summary>
public sealed class ElementStateTriggerOrder : BaseMazeOrder
{
    public int Id { get; set; }
    public string? State { get; set; }

    public override void Parse(IDictionary? pod)
    {
        Id = Int(pod, nameof(Id));
        State = Text(pod, nameof(State));
    }
}

/// <summary>The avatar touched an element on the current node.</summary>
public sealed class CollisionCheckTriggerOrder : BaseMazeOrder
{
    public int Id { get; set; }

    public override void Parse(IDictionary? pod) => Id = Int(pod, nameof(Id));
}

/// <summary>The oldest pending screen switch has been shown.</summary>
public sealed class ScreenSwitchFinishOrder : BaseMazeOrder
{
    public int ScreenSwitchID { get; set; }

    public override void Parse(IDictionary? pod) => ScreenSwitchID = Int(pod, nameof(ScreenSwitchID));
}

/// <summary>The introduction of an element was closed.</summary>
public sealed class ElementIntroductionEndOrder : BaseMazeOrder;

/// <summary>The stage was closed.</summary>
public sealed class CloseMazeStageOrder : BaseMazeOrder;
