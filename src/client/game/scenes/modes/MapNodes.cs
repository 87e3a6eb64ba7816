namespace Halvrin.Tavrune.Client.Game.Scenes.Modes;

/// <summary>A node of the dual-team exploration map. It only holds values for the scripts.</summary>
public sealed class DualTeamExploreNodeComponent : Component
{
    [Authored] int m_Id;
    [Authored] int m_IndexX;
    [Authored] int m_IndexY;
    [Authored] int m_DataCid;
    [Authored] Capacity m_Capacity = Capacity.Two;
    [Authored] DualTeamExploreNodeComponent[] m_NextNodes = [];

    public enum Capacity { One, Two }

    public int id
    {
        get => m_Id;
        set => m_Id = value;
    }

    public int indexX
    {
        get => m_IndexX;
        set => m_IndexX = value;
    }

    public int indexY
    {
        get => m_IndexY;
        set => m_IndexY = value;
    }

    public int dataCid
    {
        get => m_DataCid;
        set => m_DataCid = value;
    }

    /// <summary>1 or 2.</summary>
    public int capacity => (int)m_Capacity + 1;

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
