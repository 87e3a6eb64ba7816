namespace Halvrin.Tavrune.Config;

public sealed class CfgDollDataTable : CfgTable<CfgDollDataTable, CfgDollDataData>;

/// <summary>A ready-made doll that a service adds to the team.</summary>
public sealed class CfgDollDataData : BaseCfgDollDataData;

public abstract class BaseCfgDollDataData : BaseCfgData<CfgDollDataTable>
{
    /// <summary>Its <see cref="CfgSoulData"/>.</summary>
    public int SoulCid { get; private set; }

    /// <summary>Its <see cref="CfgSoulQualityData"/>.</summary>
    public int SoulQualityCid { get; private set; }

    /// <summary>Its level.</summary>
    public int Lv { get; private set; }

    public int Power { get; private set; }

    /// <summary>Its <see cref="CfgSkillStrengthenData"/> rows.</summary>
    public int[] SkillStrengthens { get; private set; }

    /// <summary>Its 2D <see cref="CfgDressData"/>.</summary>
    public int Dress2DCid { get; private set; }

    /// <summary>Its 3D <see cref="CfgDressData"/>.</summary>
    public int Dress3DCid { get; private set; }

    /// <summary>Its <see cref="CfgPabilityData"/> rows.</summary>
    public int[] PAblityIds { get; private set; }

    /// <summary>1 stands in the front row, anything else at the back.</summary>
    public int Position { get; private set; }

    /// <summary>Its <see cref="CfgSkillGroupData"/> rows; it starts with the first.</summary>
    public int[] UnlockSkillGroups { get; private set; }
}
