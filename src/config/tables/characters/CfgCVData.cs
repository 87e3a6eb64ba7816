namespace Halvrin.Tavrune.Config;

public sealed class CfgCVTable : CfgTable<CfgCVTable, CfgCVData>;

/// <summary>A spoken line.</summary>
public sealed class CfgCVData : BaseCfgCVData;

public abstract class BaseCfgCVData : BaseCfgData<CfgCVTable>
{
    /// <summary>The text key of its words.</summary>
    public string Text { get; private set; }

    /// <summary>Its <see cref="CfgSoundData"/>; 0 for none.</summary>
    public int SoundID { get; private set; }

    public string SkeletonActionName { get; private set; }

    /// <summary>Seconds from the start of the action.</summary>
    public FixedPoint DelayTime { get; private set; }

    /// <summary>Seconds it lasts when no sound plays.</summary>
    public int TextTime { get; private set; }
}
