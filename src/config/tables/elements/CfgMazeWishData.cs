namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeWishTable : CfgTable<CfgMazeWishTable, CfgMazeWishData>;

public sealed class CfgMazeWishData : BaseCfgData<CfgMazeWishTable>
{
    public int GroupId { get; private set; }
    public string Title { get; private set; }
    public string Describe { get; private set; }
    public int Type { get; private set; }
    public int Weight { get; private set; }
    public int RareType { get; private set; }
    public int UnlockCondition { get; private set; }
    public string Icon { get; private set; }
    public int[] Service { get; private set; }
}
