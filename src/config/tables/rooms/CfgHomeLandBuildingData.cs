namespace Halvrin.Tavrune.Config;

public sealed class CfgHomeLandBuildingTable : CfgTable<CfgHomeLandBuildingTable, CfgHomeLandBuildingData>;

/// <summary>A working building of the home.</summary>
public sealed class CfgHomeLandBuildingData : BaseCfgHomeLandBuildingData;

public abstract class BaseCfgHomeLandBuildingData : BaseCfgData<CfgHomeLandBuildingTable>
{
    /// <summary>The text key of its name.</summary>
    public string Name { get; private set; }

    /// <summary>3 grows plants.</summary>
    public int Type { get; private set; }

    public int ProductionID { get; private set; }
    public int Manufacturing { get; private set; }
    public int[] PlantID { get; private set; }
    public int TipID { get; private set; }
    public int BelongRoom { get; private set; }
    public int[] CanHelpTimes { get; private set; }
    public int HelpType { get; private set; }
    public int HelpParam { get; private set; }
    public int[] NamePos { get; private set; }
    public int[] HelpButtonPos { get; private set; }
    public string HelpNotice { get; private set; }
    public string CompleteImage { get; private set; }
}
