namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>A buff on the player or on a doll.</summary>
public sealed class MazeBuffPOD(int cid = 0, int triggerCount = 0) : BaseMazePOD
{
    public int CID => cid;

    /// <summary>The firings left, or -1 for no limit.</summary>
    public int TriggerCount => triggerCount;
}

/// <summary>A zone of the clock game.</summary>
public sealed class MazeClockItemPOD : BaseMazePOD
{
    public int ClockType { get; set; }
    public int ClockLevel { get; set; }

    /// <summary>Its start and its end.</summary>
    public int[] ClockArea { get; set; } = [];
}

/// <summary>A running countdown.</summary>
public sealed class MazeCountdownPOD : BaseMazePOD
{
    public int CID { get; set; }

    /// <summary>The seconds left.</summary>
    public FixedPoint Countdown { get; set; }
}
