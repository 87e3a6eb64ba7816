namespace Halvrin.Tavrune.Config;

public sealed class CfgMazePlayerParamTable : CfgTable<CfgMazePlayerParamTable, CfgMazePlayerParamData>;

public sealed class CfgMazePlayerParamData : BaseCfgData<CfgMazePlayerParamTable>
{
    public int Value { get; private set; }
    public int[] InitializeValue { get; private set; }
    public int Type { get; private set; }
    public int[] MazeChapterType { get; private set; }
}
