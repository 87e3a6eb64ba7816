namespace Halvrin.Tavrune.Config;

public sealed class CfgDropLibMazeTable : CfgTable<CfgDropLibMazeTable, CfgDropLibMazeData>;

public sealed class CfgDropLibMazeData : BaseCfgData<CfgDropLibMazeTable>
{
    public int[] GiftItemIds { get; private set; }
    public int[] GiftItemCount { get; private set; }
    public bool Repeat { get; private set; }
    public int LoopCount { get; private set; }
    public int[] RandomIds { get; private set; }
    public int[] RandomType { get; private set; }
    public int[] RandomCount { get; private set; }
    public int[] Weights { get; private set; }
    public FixedPoint[] Rates { get; private set; }
    public int PlayerParam { get; private set; }
}
