namespace Halvrin.Tavrune.Config;

public sealed class CfgEndlessDifficultyTable : CfgTable<CfgEndlessDifficultyTable, CfgEndlessDifficultyData>;

public sealed class CfgEndlessDifficultyData : BaseCfgData<CfgEndlessDifficultyTable>
{
    public FixedPoint PowerValue1 { get; private set; }
    public FixedPoint PowerValue2 { get; private set; }
    public FixedPoint PowerValue3 { get; private set; }
    public FixedPoint PowerValue4 { get; private set; }
}
