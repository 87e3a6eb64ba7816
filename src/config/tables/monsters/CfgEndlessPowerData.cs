namespace Halvrin.Tavrune.Config;

public sealed class CfgEndlessPowerTable : CfgTable<CfgEndlessPowerTable, CfgEndlessPowerData>;

/// <summary>Scales the monsters of an endless chapter by the power of the player's team.</summary>
public sealed class CfgEndlessPowerData : BaseCfgEndlessPowerData;

public abstract class BaseCfgEndlessPowerData : BaseCfgData<CfgEndlessPowerTable>
{
    /// <summary>The chapter type it is for.</summary>
    public int ChapterType { get; private set; }

    /// <summary>The least power it covers.</summary>
    public int PowerMin { get; private set; }

    /// <summary>The most power it covers.</summary>
    public int PowerMax { get; private set; }

    /// <summary>Factor on health.</summary>
    public FixedPoint PowerValue1 { get; private set; }

    /// <summary>Factor on attack.</summary>
    public FixedPoint PowerValue2 { get; private set; }

    /// <summary>Factor on physical defence.</summary>
    public FixedPoint PowerValue3 { get; private set; }

    /// <summary>Factor on magic defence.</summary>
    public FixedPoint PowerValue4 { get; private set; }

    public int RewardID { get; private set; }
}
