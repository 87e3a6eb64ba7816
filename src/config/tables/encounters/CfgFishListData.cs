/*
 * Describes one kind of fish per row, with the attributes that a specimen raises. That bonus lies
 * in two arrays read side by side: index 0 of AtlasAttributeType goes with index 0 of
 * AtlasAttributeNum, so both need the same length and the same order.
 */
namespace Halvrin.Tavrune.Config;

public sealed class CfgFishListTable : CfgTable<CfgFishListTable, CfgFishListData>;

/// <summary>A kind of fish. Each specimen strengthens all the player's dolls.</summary>
public sealed class CfgFishListData : BaseCfgFishListData;

public abstract class BaseCfgFishListData : BaseCfgData<CfgFishListTable>
{
    public int Quality { get; private set; }

    /// <summary>The attributes it raises.</summary>
    public int[] AtlasAttributeType { get; private set; }

    /// <summary>The amount for each of <see cref="AtlasAttributeType"/>.</summary>
    public FixedPoint[] AtlasAttributeNum { get; private set; }

    public int Sort { get; private set; }
    public int ItemID { get; private set; }
    public int[] Exchanges { get; private set; }
    public int Weight { get; private set; }
    public int MinimumTime { get; private set; }
    public int InitialCompletion { get; private set; }
    public int NeedBait { get; private set; }
    public int DayAddWeightPro { get; private set; }
    public int NightAddWeightPro { get; private set; }
    public int[] WeatherNeed { get; private set; }
    /// <summary>
    /// One number for the whole of WeatherNeed, so a row cannot give each listed weather an amount
    /// of its own.
    /// </summary>
    public int WeatherAddWeightPro { get; private set; }
    public FixedPoint Speed { get; private set; }
    public int[] SteeringInterval { get; private set; }
    public int[] Skill { get; private set; }
    public int SkillTimes { get; private set; }
    public string Desc { get; private set; }
    public string AttributeDesc { get; private set; }
}
