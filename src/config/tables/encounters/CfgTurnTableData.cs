/*
 * Lays out a wheel slot by slot. CardService is jagged, with the slot as outer index and a service
 * as inner one, so slots may differ in how many services they run, and moving a slot means moving
 * its whole row.
 */
namespace Halvrin.Tavrune.Config;

public sealed class CfgTurnTableTable : CfgTable<CfgTurnTableTable, CfgTurnTableData>;

/// <summary>A wheel of fortune.</summary>
public sealed class CfgTurnTableData : BaseCfgTurnTableData;

public abstract class BaseCfgTurnTableData : BaseCfgData<CfgTurnTableTable>
{
    public int RotateVelocity { get; private set; }
    public int TurnTableType { get; private set; }
    public string Background { get; private set; }
    public string[] CardDescribe { get; private set; }
    public int[] CardType { get; private set; }
    public int[] CardStyle { get; private set; }
    public string[] CardIcon { get; private set; }

    /// <summary>A row of services for each slot.</summary>
    public int[][] CardService { get; private set; }
}
