namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulQualityTable : CfgTable<CfgSoulQualityTable, CfgSoulQualityData>;

/// <summary>A grade of a character.</summary>
public sealed class CfgSoulQualityData : BaseCfgSoulQualityData;

public abstract class BaseCfgSoulQualityData : BaseCfgData<CfgSoulQualityTable>
{
    public int SoulId { get; private set; }
    public int Quality { get; private set; }
    public string QualityColour { get; private set; }
    public string QualityCardFrame { get; private set; }
    public string LevelBG { get; private set; }
    public int QualityLevel { get; private set; }
    public int NextLevel { get; private set; }
    public int NeedSoulLevel { get; private set; }
    public int[] Cost { get; private set; }

    /// <summary>Attack per level.</summary>
    public FixedPoint LevelAtkUP { get; private set; }

    public FixedPoint LevelMAtkUP { get; private set; }

    /// <summary>Health per level.</summary>
    public FixedPoint LevelMaxHpUP { get; private set; }

    /// <summary>Speed per level.</summary>
    public FixedPoint LevelSpeedUP { get; private set; }

    /// <summary>Physical defence per level.</summary>
    public FixedPoint LevelDefUP { get; private set; }

    /// <summary>Magic defence per level.</summary>
    public FixedPoint LevelMDefUP { get; private set; }

    /// <summary>The attributes it raises.</summary>
    public int[] AttType { get; private set; }

    /// <summary>The amount for each of <see cref="AttType"/>.</summary>
    public FixedPoint[] AttValue { get; private set; }

    /// <summary>The <see cref="CfgSkillData"/> rows it grants.</summary>
    public int[] ADDSkillID { get; private set; }

    /// <summary>The <see cref="CfgSkillStrengthenData"/> rows it grants.</summary>
    public int[] ADDSkillStrengthen { get; private set; }
}
