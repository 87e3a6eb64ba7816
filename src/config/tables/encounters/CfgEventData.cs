/*
 * Holds one event per row as read-only data. The columns sit in the abstract base with private
 * setters and nothing here assigns them, so whatever loads a row has to reach them by reflection,
 * and other code can only read.
 */
namespace Halvrin.Tavrune.Config;

public sealed class CfgEventTable : CfgTable<CfgEventTable, CfgEventData>;

/// <summary>Something that is completed by happening often enough.</summary>
public sealed class CfgEventData : BaseCfgEventData;

public abstract class BaseCfgEventData : BaseCfgData<CfgEventTable>
{
    public string Name { get; private set; }
    public string Describe { get; private set; }
    public int Type { get; private set; }
    public int Quality { get; private set; }
    public int StarLevel { get; private set; }

    /// <summary>How often it must be recorded.</summary>
    public int Count { get; private set; }

    public int[] Reward { get; private set; }
    public string RewardDescribe { get; private set; }
    public string EventIcon { get; private set; }
    public string[] EventTaG { get; private set; }
}
