namespace Halvrin.Tavrune.Config;

public sealed class CfgSoundTable : CfgTable<CfgSoundTable, CfgSoundData>;

public sealed class CfgSoundData : BaseCfgData<CfgSoundTable>
{
    public string SoundName { get; private set; }
    public string FileName { get; private set; }
    public FixedPoint FadeInSeconds { get; private set; }
    public FixedPoint FadeOutSeconds { get; private set; }
    public bool Loop { get; private set; }
    public FixedPoint MaxDistance { get; private set; }
    public bool MuteInSoundGroup { get; private set; }
    public FixedPoint PanStereo { get; private set; }
    public FixedPoint Pitch { get; private set; }
    public int Priority { get; private set; }
    public FixedPoint SpatialBlend { get; private set; }
    public FixedPoint Time { get; private set; }
    public FixedPoint VolumeInSoundGroup { get; private set; }
}
