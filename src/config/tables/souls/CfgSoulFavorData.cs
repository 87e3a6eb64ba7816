namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulFavorTable : CfgTable<CfgSoulFavorTable, CfgSoulFavorData>;

/// <summary>A character at one level of favour.</summary>
public sealed class CfgSoulFavorData : BaseCfgSoulFavorData;

public abstract class BaseCfgSoulFavorData : BaseCfgData<CfgSoulFavorTable>
{
    /// <summary>The <see cref="CfgSoulData"/>.</summary>
    public int SoulID { get; private set; }

    /// <summary>The level.</summary>
    public int FavorDegree { get; private set; }

    public int FavorValue { get; private set; }

    /// <summary>The favour stage that the level belongs to.</summary>
    public int LoveUIStyle { get; private set; }

    public string LoveStage { get; private set; }
    public string FullRankTip { get; private set; }
}
