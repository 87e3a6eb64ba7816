namespace Halvrin.Tavrune.Client.Game.Scenes.Modes;

/// <summary>A node of the dual-team exploration map. It only holds values for the scripts.</summary>
public sealed class DualTeamExploreNodeComponent : Component
{
    int m_Id;
    int m_IndexX;
    int m_IndexY;
    int m_DataCid;
    [Authored] Capacity m_Capacity = Capacity.Two;
    DualTeamExploreNodeComponent[] m_NextNodes = [];

    public enum Capacity { One, Two }

    [Authored]
    public int id
    {
        get => m_Id;
        set => m_Id = value;
    }

    [Authored]
    public int indexX
    {
        get => m_IndexX;
        set => m_IndexX = value;
    }

    [Authored]
    public int indexY
    {
        get => m_IndexY;
        set => m_IndexY = value;
    }

    [Authored]
    public int dataCid
    {
        get => m_DataCid;
        set => m_DataCid = value;
    }

    /// <summary>1 or 2.</summary>
    public int capacity => (int)m_Capacity + 1;

    [Authored]
    public DualTeamExploreNodeComponent[] NextNodes
    {
        get => m_NextNodes;
        set => m_NextNodes = value;
    }
}

/// <summary>A node of the dream map. It only holds values for the scripts.</summary>
public sealed class DreamlandNodeComponent : Component
{
    public int typeCid;
    public int indexX;
    public int indexY;
}
