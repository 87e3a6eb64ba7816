namespace Halvrin.Tavrune.Config;

public sealed class CfgBattleAreaTable : CfgTable<CfgBattleAreaTable, CfgBattleAreaData>;

/// <summary>The stage of a battle.</summary>
public sealed class CfgBattleAreaData : BaseCfgBattleAreaData;

public abstract class BaseCfgBattleAreaData : BaseCfgData<CfgBattleAreaTable>
{
    /// <summary>Its music.</summary>
    public int BGM { get; private set; }

    /// <summary>Its backdrop, as the end of an asset name.</summary>
    public string Background { get; private set; }

    /// <summary>An effect that starts with the battle; 0 for none.</summary>
    public int SceneEffect { get; private set; }

    /// <summary>Effects to preload; the first is the spotlight.</summary>
    public int[] SceneShowEffect { get; private set; }

    public bool GiveUp { get; private set; }
    public bool Speed { get; private set; }
    public bool Record { get; private set; }
    public bool AwaysDraw { get; private set; }
    public bool Auto { get; private set; }
}
