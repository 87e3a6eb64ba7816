namespace Halvrin.Tavrune.Config;

public sealed class CfgSoundTable : CfgTable<CfgSoundTable, CfgSoundData>;

/// <summary>A sound and how to play it. Id 0 stands for silence.</summary>
public sealed class CfgSoundData : BaseCfgSoundData;

public abstract class BaseCfgSoundData : BaseCfgData<CfgSoundTable>
{
    public string SoundName { get; private set; }

    /// <summary>The file, relative to the sound folder.</summary>
    public string FileName { get; private set; }

    /// <summary>How long it takes to reach full volume.</summary>
    public FixedPoint FadeInSeconds { get; private set; }

    public FixedPoint FadeOutSeconds { get; private set; }

    /// <summary>Whether it starts again when it ends.</summary>
    public bool Loop { get; private set; }

    /// <summary>How far a positioned sound carries.</summary>
    public FixedPoint MaxDistance { get; private set; }

    /// <summary>Whether it starts muted.</summary>
    public bool MuteInSoundGroup { get; private set; }

    /// <summary>Balance between left and right.</summary>
    public FixedPoint PanStereo { get; private set; }

    /// <summary>Pitch factor.</summary>
    public FixedPoint Pitch { get; private set; }

    /// <summary>Its priority within the sound group.</summary>
    public int Priority { get; private set; }

    /// <summary>From flat (0) to fully positioned (1).</summary>
    public FixedPoint SpatialBlend { get; private set; }

    /// <summary>Seconds into the file at which it starts.</summary>
    public FixedPoint Time { get; private set; }

    /// <summary>Volume, relative to that of its group.</summary>
    public FixedPoint VolumeInSoundGroup { get; private set; }
}
