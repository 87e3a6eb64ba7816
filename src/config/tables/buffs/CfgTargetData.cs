namespace Halvrin.Tavrune.Config;

public sealed class CfgTargetTable : CfgTable<CfgTargetTable, CfgTargetData>;

/// <summary>The objective of a quest or a rune.</summary>
public sealed class CfgTargetData : BaseCfgTargetData;

public abstract class BaseCfgTargetData : BaseCfgData<CfgTargetTable>
{
    /// <summary>What it counts or checks.</summary>
    public int TargetType { get; private set; }

    /// <summary>Narrows that down, to an item or a chapter for instance.</summary>
    public int[] TargetParams { get; private set; }

    /// <summary>The progress that completes it.</summary>
    public int TargetNum { get; private set; }

    /// <summary>The progress that a rune's objective starts with.</summary>
    public int DefaultNum { get; private set; }

    public int ChangeStatus { get; private set; }
    public string TargetDes { get; private set; }
}
