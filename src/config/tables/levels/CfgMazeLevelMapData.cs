namespace Halvrin.Tavrune.Config;

public sealed class CfgMazeLevelMapTable : CfgTable<CfgMazeLevelMapTable, CfgMazeLevelMapData>;

public sealed class CfgMazeLevelMapData : BaseCfgData<CfgMazeLevelMapTable>
{
    public int Row { get; private set; }
    public int Col { get; private set; }
    public int Distance { get; private set; }
    public int RandOffset { get; private set; }
    public int BornNode { get; private set; }
    public string[] PathNode { get; private set; }
}
