namespace Halvrin.Tavrune.Config;

public sealed class CfgEndlessMonsterTable : CfgTable<CfgEndlessMonsterTable, CfgEndlessMonsterData>;

public sealed class CfgEndlessMonsterData : BaseCfgData<CfgEndlessMonsterTable>
{
    public int ChapterType { get; private set; }
    public int KillNum { get; private set; }
    public FixedPoint NormalValue1 { get; private set; }
    public FixedPoint NormalValue2 { get; private set; }
    public FixedPoint NormalValue3 { get; private set; }
    public FixedPoint NormalValue4 { get; private set; }
    public FixedPoint BossValue1 { get; private set; }
    public FixedPoint BossValue2 { get; private set; }
    public FixedPoint BossValue3 { get; private set; }
    public FixedPoint BossValue4 { get; private set; }
}
