namespace Halvrin.Tavrune.Config;

public sealed class CfgSoulActionTypeTable : CfgTable<CfgSoulActionTypeTable, CfgSoulActionTypeData>;

/// <summary>A kind of occasion for a character to act.</summary>
public sealed class CfgSoulActionTypeData : BaseCfgSoulActionTypeData;

public abstract class BaseCfgSoulActionTypeData : BaseCfgData<CfgSoulActionTypeTable>
{
    public int Priority { get; private set; }

    /// <summary>
    /// When it applies: 1 hours, 2 dates, 3 weekdays, 4 periods, 5 time away, 6 hours with a weather, 7 the birthday;
    /// otherwise always.
    /// </summary>
    public int Condition { get; private set; }

    /// <summary>The arguments of that condition.</summary>
    public string[] Parameter { get; private set; }
}
