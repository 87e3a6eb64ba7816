namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulMoodTable : CfgTable<CfgSoulMoodTable, CfgSoulMoodData>;

public sealed class CfgSoulMoodData : BaseCfgData<CfgSoulMoodTable>
{
    public int SoulId { get; private set; }
    public int[] MoodRange { get; private set; }
    public int[] MoodLevelRange { get; private set; }
    public int MoodBeginNum { get; private set; }
    public int[][] AttributeType { get; private set; }
    public FixedPoint[][] AttributeNum { get; private set; }
}
