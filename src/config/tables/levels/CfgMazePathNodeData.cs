namespace Halvrin.Tavrune.Config;

public sealed class CfgMazePathNodeTable : CfgTable<CfgMazePathNodeTable, CfgMazePathNodeData>;

/// <summary>A kind of node on a maze map.</summary>
public sealed class CfgMazePathNodeData : BaseCfgMazePathNodeData;

public abstract class BaseCfgMazePathNodeData : BaseCfgData<CfgMazePathNodeTable>
{
    /// <summary>1 is the entry of its piece, 2 the exit.</summary>
    public int Type { get; private set; }

    /// <summary>The <see cref="CfgConditionData"/> for starting the run on this entry.</summary>
    public int BirthNodeCondition { get; private set; }

    /// <summary>
    /// When it opens: 1 once a node before it is completed, 2 from the start, 3 once a node before it opens, 4 only by a
    /// service.
    /// </summary>
    public int OpenType { get; private set; }

    /// <summary>1 lets patrolling elements step on it.</summary>
    public int PatrolPoint { get; private set; }

    /// <summary>Arriving is enough to complete it.</summary>
    public bool IsAutoComplete { get; private set; }

    /// <summary>It also opens the nodes that lead to it.</summary>
    public bool OpenPreNode { get; private set; }

    public int ShowType { get; private set; }
    public int MoveTime { get; private set; }

    /// <summary>The chance that it is placed; only exactly 1 spends no draw.</summary>
    public FixedPoint Probability { get; private set; }

    /// <summary>Nodes of one group change their effect together.</summary>
    public int Group { get; private set; }

    /// <summary>The <see cref="CfgMazePathNodeEffectData"/> it starts with; 0 for none.</summary>
    public int EffectType { get; private set; }

    public string Prefab { get; private set; }

    /// <summary>Its share of the exploration score.</summary>
    public int ExploreWeight { get; private set; }

    /// <summary>The <see cref="CfgElementAllData"/> rows that always stand on it.</summary>
    public int[] DefaultElement { get; private set; }

    /// <summary>The <see cref="CfgMazePathNodeControlData"/> rows of which one may add an element.</summary>
    public int[] Controls { get; private set; }
}
