namespace Halvrin.Tavrune.Config;

public sealed class CfgMazePathNodeTable : CfgTable<CfgMazePathNodeTable, CfgMazePathNodeData>;

public sealed class CfgMazePathNodeData : BaseCfgData<CfgMazePathNodeTable>
{
    public int Type { get; private set; }
    public int BirthNodeCondition { get; private set; }
    public int OpenType { get; private set; }
    public int PatrolPoint { get; private set; }
    public bool IsAutoComplete { get; private set; }
    public bool OpenPreNode { get; private set; }
    public int ShowType { get; private set; }
    public int MoveTime { get; private set; }
    public FixedPoint Probability { get; private set; }
    public int Group { get; private set; }
    public int EffectType { get; private set; }
    public string Prefab { get; private set; }
    public int ExploreWeight { get; private set; }
    public int[] DefaultElement { get; private set; }
    public int[] Controls { get; private set; }
}
