namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulQualityTable : CfgTable<CfgSoulQualityTable, CfgSoulQualityData>;

public sealed class CfgSoulQualityData : BaseCfgData<CfgSoulQualityTable>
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
    public FixedPoint LevelAtkUP { get; private set; }
    public FixedPoint LevelMAtkUP { get; private set; }
    public FixedPoint LevelMaxHpUP { get; private set; }
    public FixedPoint LevelSpeedUP { get; private set; }
    public FixedPoint LevelDefUP { get; private set; }
    public FixedPoint LevelMDefUP { get; private set; }
    public int[] AttType { get; private set; }
    public FixedPoint[] AttValue { get; private set; }
    public int[] ADDSkillID { get; private set; }
    public int[] ADDSkillStrengthen { get; private set; }
}
