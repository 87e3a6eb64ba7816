namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>A node of the map.</summary>
public sealed class MazeMapPathNodePOD : BaseMazePOD
{
    public int NodeID { get; set; }
    public int CID { get; set; }
    public int XIndex { get; set; }
    public int YIndex { get; set; }
    public int ExploreWeight { get; set; }
    public List<int> FollowNodeIDs { get; set; } = [];
    public bool IsActive { get; set; }
    public bool IsComplete { get; set; }
    public bool IsPastComplete { get; set; }
    public int AreaIx { get; set; }
    public int EffectType { get; set; }
}

/// <summary>Something that stands on a node.</summary>
/// <remarks>The avatar's record adds its keys after these.</remarks>
[DicKeysFirst("ID", "CID", "IsRemoved", "ExecutionCounts", "NodeId", "MoveTriggerCount", "PrePathNodeId")]
public class MazeElementPOD : BaseMazePOD
{
    public int ID { get; set; }
    public int CID { get; set; }
    public bool IsRemoved { get; set; }
    public int[]? ExecutionCounts { get; set; }
    public int NodeId { get; set; }

    /// <summary>The moves left until its move-count service fires.</summary>
    public int MoveTriggerCount { get; set; }
    public int PrePathNodeId { get; set; }
}

/// <summary>The avatar of a player.</summary>
public sealed class MazeElementDollPOD : MazeElementPOD
{
    public string? Pid { get; set; }
}

/// <summary>A pair of integers.</summary>
public sealed class VectorPOD(int x = 0, int y = 0) : BaseMazePOD, IEquatable<VectorPOD>
{
    public int X => x;
    public int Y => y;

    public bool Equals(VectorPOD? other) => other is not null && (X, Y) == (other.X, other.Y);

    public override bool Equals(object? obj) => Equals(obj as VectorPOD);

    public override int GetHashCode() => X + Y;
}
