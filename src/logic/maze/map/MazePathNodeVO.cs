namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>A place on the map, with one-way links to the places that follow it.</summary>
public sealed class MazePathNodeVO : BaseMazeVO
{
    const int FirstLinkField = 3;

    /// <summary>The eight neighbours, in the order in which patrols turn and by which conditions number them.</summary>
    internal static readonly (int X, int Y)[] DIR_PRIORITY =
        [(-1, -1), (-1, 0), (-1, 1), (0, 1), (1, 1), (1, 0), (1, -1), (0, -1)];

    /// <summary>Reads a text of the form "local number#row id#unused#local numbers that follow".</summary>
    public MazePathNodeVO(Maze maze, int baseID, int row, string text, int areaIx, int mapCid) : base(maze)
    {
        var fields = text.Split('#');
        var place = fields.IntAt(0) - 1;
        (BaseID, AreaIx, MapCid) = (baseID, areaIx, mapCid);
        NodeID = baseID + fields.IntAt(0);
        (XIndex, YIndex) = row == 0 ? (place, 0) : (place % row, place / row);
        var links = fields.Skip(FirstLinkField).ToArray().ToInts();
        FollowMapPathNodeIDs = [.. links.Where(link => link != 0).Select(link => baseID + link)];
        Cfg = CfgMazePathNodeTable.Instance.Require(fields.IntAt(1));
        SetEffect(Cfg.EffectType);
    }

    /// <summary>The <see cref="BaseID"/> of its piece plus its number within it.</summary>
    public int NodeID { get; }
    public int BaseID { get; }
    public int MapCid { get; }

    /// <summary>The position of its piece in the map, counted from 1.</summary>
    public int AreaIx { get; }
    public CfgMazePathNodeData Cfg { get; }
    public int CfgID => Cfg.Id;
    public int XIndex { get; internal set; }
    public int YIndex { get; internal set; }

    public List<int> FollowMapPathNodeIDs { get; }
    public List<MazePathNodeVO> FollowPathNodes { get; } = [];
    public List<MazePathNodeVO> PrePathNodes { get; } = [];

    public bool IsBorn { get; internal set; }
    public bool IsActive { get; set; }
    public bool IsComplete { get; set; }

    /// <summary>It was completed in an earlier run.</summary>
    public bool IsPastComplete { get; internal set; }
    public bool IsExplored => IsComplete || IsPastComplete;

    public CfgMazePathNodeEffectData? CfgMazePathNodeEffectData { get; private set; }
    public int[] Buff => CfgMazePathNodeEffectData?.Buff ?? [];
    public int[] PlayerFightBuff => CfgMazePathNodeEffectData?.PlayerFightBuff ?? [];
    public int[] MonsterFightBuff => CfgMazePathNodeEffectData?.MonsterFightBuff ?? [];

    /// <summary>Sets the effect row; 0 for none.</summary>
    public void SetEffect(int effectCid) =>
        CfgMazePathNodeEffectData = effectCid == 0 ? null : CfgMazePathNodeEffectTable.Instance.GetDataByID(effectCid);

    public (int X, int Y) OffsetTo(MazePathNodeVO other) => (other.XIndex - XIndex, other.YIndex - YIndex);

    /// <summary>The index in <see cref="DIR_PRIORITY"/>, or -1 for a node that is not one of the eight neighbours.</summary>
    public int DirectionTo(MazePathNodeVO other) => Array.IndexOf(DIR_PRIORITY, OffsetTo(other));

    public int SquaredDistanceTo(MazePathNodeVO other)
    {
        var (x, y) = OffsetTo(other);
        return x * x + y * y;
    }

    /// <summary>Opens the closed neighbours of one open type and, depth first, those that open with them.</summary>
    public void OpenNeighbours(int openType, Action<MazePathNodeVO>? opened = null)
    {
        foreach (var neighbour in Cfg.OpenPreNode ? FollowPathNodes.Concat(PrePathNodes) : FollowPathNodes)
        {
            if (neighbour.Cfg.OpenType == openType && !neighbour.IsActive)
                neighbour.Open(opened);
        }
    }

    /// <summary>Opens this node and those that open with it.</summary>
    public void Open(Action<MazePathNodeVO>? opened = null)
    {
        IsActive = true;
        opened?.Invoke(this);
        CheckPathNodeAutoOpen(opened);
    }

    public MazeMapPathNodePOD ToPOD() => new()
    {
        NodeID = NodeID,
        CID = CfgID,
        XIndex = XIndex,
        YIndex = YIndex,
        ExploreWeight = Cfg.ExploreWeight,
        FollowNodeIDs = [.. FollowMapPathNodeIDs],
        IsActive = IsActive,
        IsComplete = IsComplete,
        IsPastComplete = IsPastComplete,
        AreaIx = AreaIx,
        EffectType = CfgMazePathNodeEffectData?.Id ?? 0,
    };

    void CheckPathNodeAutoOpen(Action<MazePathNodeVO>? opened) => OpenNeighbours(MazeConstant.Node.OPEN_WITH_NEIGHBOUR, opened);
}
