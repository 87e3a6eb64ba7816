namespace Halvrin.Tavrune.Config;

public sealed class CfgMazePathNodeEffectTable : CfgTable<CfgMazePathNodeEffectTable, CfgMazePathNodeEffectData>;

/// <summary>An effect that lies on a node.</summary>
public sealed class CfgMazePathNodeEffectData : BaseCfgMazePathNodeEffectData;

public abstract class BaseCfgMazePathNodeEffectData : BaseCfgData<CfgMazePathNodeEffectTable>
{
    /// <summary>The player's buffs while standing there.</summary>
    public int[] Buff { get; private set; }

    /// <summary>Buffs for the player's side in a fight there.</summary>
    public int[] PlayerFightBuff { get; private set; }

    /// <summary>Buffs for the monsters in a fight there.</summary>
    public int[] MonsterFightBuff { get; private set; }

    public int Effect { get; private set; }
    public bool IsElementHide { get; private set; }
}
