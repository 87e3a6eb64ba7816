namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeSelectionTable : CfgTable<CfgMazeSelectionTable, CfgMazeSelectionData>;

public sealed class CfgMazeSelectionData : BaseCfgData<CfgMazeSelectionTable>
{
    public int SwitchType { get; private set; }
    public int Type { get; private set; }
    public int Entity { get; private set; }
    public FixedPoint EntityOffset { get; private set; }
    public string TriggerAnimation { get; private set; }
    public string[] ScrollDialog { get; private set; }
    public string DeleteAnimation { get; private set; }
    public string[] Image { get; private set; }
    public FixedPoint[] ImageScale { get; private set; }
    public int[] ImagePos { get; private set; }
    public int[] DialogCondition { get; private set; }
    public string[] Dialog { get; private set; }
    public string[] SelectionName { get; private set; }
    public int[] ShowCondition { get; private set; }
    public int[] ChooseCondition { get; private set; }
    public int[] ChooseCost { get; private set; }
    public int[][] SelectionService { get; private set; }
}
