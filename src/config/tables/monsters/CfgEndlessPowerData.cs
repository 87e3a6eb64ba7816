namespace Halvrin.Tavrune.Config;

public sealed class CfgEndlessPowerTable : CfgTable<CfgEndlessPowerTable, CfgEndlessPowerData>;

public sealed class CfgEndlessPowerData : BaseCfgData<CfgEndlessPowerTable>
{
    public int ChapterType { get; private set; }
    public int PowerMin { get; private set; }
    public int PowerMax { get; private set; }
    public FixedPoint PowerValue1 { get; private set; }
    public FixedPoint PowerValue2 { get; private set; }
    public FixedPoint PowerValue3 { get; private set; }
    public FixedPoint PowerValue4 { get; private set; }
    public int RewardID { get; private set; }
}
