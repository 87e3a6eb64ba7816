namespace Halvrin.Tavrune.Config;

public sealed class CfgEndlessMonsterTable : CfgTable<CfgEndlessMonsterTable, CfgEndlessMonsterData>;

/// <summary>Scales the monsters of an endless chapter by their grade.</summary>
public sealed class CfgEndlessMonsterData : BaseCfgEndlessMonsterData;

public abstract class BaseCfgEndlessMonsterData : BaseCfgData<CfgEndlessMonsterTable>
{
    /// <summary>The chapter type it is for.</summary>
    public int ChapterType { get; private set; }

    /// <summary>The monster grade it is for.</summary>
    public int KillNum { get; private set; }

    /// <summary>Factor on the health of ordinary teams.</summary>
    public FixedPoint NormalValue1 { get; private set; }

    /// <summary>Factor on their attack.</summary>
    public FixedPoint NormalValue2 { get; private set; }

    /// <summary>Factor on their physical defence.</summary>
    public FixedPoint NormalValue3 { get; private set; }

    /// <summary>Factor on their magic defence.</summary>
    public FixedPoint NormalValue4 { get; private set; }

    /// <summary>Factor on the health of boss teams.</summary>
    public FixedPoint BossValue1 { get; private set; }

    /// <summary>Factor on their attack.</summary>
    public FixedPoint BossValue2 { get; private set; }

    /// <summary>Factor on their physical defence.</summary>
    public FixedPoint BossValue3 { get; private set; }

    /// <summary>Factor on their magic defence.</summary>
    public FixedPoint BossValue4 { get; private set; }
}
