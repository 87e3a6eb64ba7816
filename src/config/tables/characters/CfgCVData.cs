namespace Halvrin.Tavrune.Config;

public sealed class CfgCVTable : CfgTable<CfgCVTable, CfgCVData>;

public sealed class CfgCVData : BaseCfgData<CfgCVTable>
{
    public string Text { get; private set; }
    public int SoundID { get; private set; }
    public string SkeletonActionName { get; private set; }
    public FixedPoint DelayTime { get; private set; }
    public int TextTime { get; private set; }
}
