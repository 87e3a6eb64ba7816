namespace Halvrin.Tavrune.Client.Game.Scenes.Modes;

/// <summary>A node of the dual-team exploration map. It only holds values for the scripts.</summary>
public sealed class DualTeamExploreNodeComponent : Component
{
    [Authored]
    Capacity m_Capacity = Capacity.Two;

    public enum Capacity { One, Two }

    public int id { get; set; }

    public int indexX { get; set; }

    public int indexY { get; set; }

    public int dataCid { get; set; }

    /// <summary>1 or 2.</summary>
    public int capacity => (int)m_Capacity + 1;

    public DualTeamExploreNodeComponent[] NextNodes { get; set; } = [];
}

/// <summary>A node of the dream map. It only holds values for the scripts.</summary>
public sealed class DreamlandNodeComponent : Component
{
    public int typeCid;
    public int indexX;
    public int indexY;
}
