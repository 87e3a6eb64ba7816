/*
 * Describes a job in one row, from its texts and requirements to its times and rewards. Nothing
 * here checks or combines the columns, so the rules on who may take a job and what it pays lie
 * with the code that reads the row.
 */
namespace Halvrin.Tavrune.Config;

public sealed class CfgTransactionListTable : CfgTable<CfgTransactionListTable, CfgTransactionListData>;

/// <summary>A job for a resident.</summary>
public sealed class CfgTransactionListData : BaseCfgTransactionListData;

public abstract class BaseCfgTransactionListData : BaseCfgData<CfgTransactionListTable>
{
    public string WorkName { get; private set; }
    public string WorkWord { get; private set; }
    public int WorkStarLevel { get; private set; }
    public int FavorLevel { get; private set; }
    public int ModeNum { get; private set; }
    public int PerfectPro { get; private set; }
    public int EntrustTime { get; private set; }
    public int RevokeTime { get; private set; }
    public int WorkNeedTime { get; private set; }
    public int[] Reward { get; private set; }
    public int AutoExecutionSort { get; private set; }
    public int WorkCondition { get; private set; }
    /// <summary>
    /// An array, while FavorLevel is a single number, so a reader has to index or loop over it.
    /// With no initializer here, it is null rather than empty until something assigns it.
    /// </summary>
    public int[] NeedLevel { get; private set; }
    public int Weight { get; private set; }
    public int[] SoulNumNeed { get; private set; }
    public int[] EventList { get; private set; }
    public int[] SpecialEventList { get; private set; }
    public string UiPrefabs { get; private set; }
    public int[] RecommendSoul { get; private set; }

    /// <summary>The <see cref="CfgHomeLandRoomData"/> where it is done.</summary>
    public int RoomId { get; private set; }
}
