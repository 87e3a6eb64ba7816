namespace Halvrin.Tavrune.Config;

public sealed class CfgBattleAreaTable : CfgTable<CfgBattleAreaTable, CfgBattleAreaData>;

public sealed class CfgBattleAreaData : BaseCfgData<CfgBattleAreaTable>
{
    public int BGM { get; private set; }
    public string Background { get; private set; }
    public int SceneEffect { get; private set; }
    public int[] SceneShowEffect { get; private set; }
    public bool GiveUp { get; private set; }
    public bool Speed { get; private set; }
    public bool Record { get; private set; }
    public bool AwaysDraw { get; private set; }
    public bool Auto { get; private set; }
}
