namespace Halvrin.Tavrune.Config;

public sealed class CfgEndlessDifficultyTable : CfgTable<CfgEndlessDifficultyTable, CfgEndlessDifficultyData>;

/// <summary>Scales the monsters of an endless chapter by the difficulty, which is the id.</summary>
public sealed class CfgEndlessDifficultyData : BaseCfgEndlessDifficultyData;

public abstract class BaseCfgEndlessDifficultyData : BaseCfgData<CfgEndlessDifficultyTable>
{
    /// <summary>Factor on health.</summary>
    public FixedPoint PowerValue1 { get; private set; }

    /// <summary>Factor on attack.</summary>
    public FixedPoint PowerValue2 { get; private set; }

    /// <summary>Factor on physical defence.</summary>
    public FixedPoint PowerValue3 { get; private set; }

    /// <summary>Factor on magic defence.</summary>
    public FixedPoint PowerValue4 { get; private set; }
}
