namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulMoodTable : CfgTable<CfgSoulMoodTable, CfgSoulMoodData>;

/// <summary>How a character's mood changes its attributes.</summary>
public sealed class CfgSoulMoodData : BaseCfgSoulMoodData;

public abstract class BaseCfgSoulMoodData : BaseCfgData<CfgSoulMoodTable>
{
    /// <summary>The <see cref="CfgSoulData"/>; only its first row counts.</summary>
    public int SoulId { get; private set; }

    public int[] MoodRange { get; private set; }

    /// <summary>Pairs of lowest and highest mood, one for each band.</summary>
    public int[] MoodLevelRange { get; private set; }

    public int MoodBeginNum { get; private set; }

    /// <summary>For each band, the attributes it changes.</summary>
    public int[][] AttributeType { get; private set; }

    /// <summary>For each band, the amounts.</summary>
    public FixedPoint[][] AttributeNum { get; private set; }
}
