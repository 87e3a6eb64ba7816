namespace Halvrin.Tavrune.Config;

public sealed class CfgPreloadData : BaseCfgData<CfgPreloadTable>
{
    public int SceneID { get; private set; }
    public string FilePath { get; private set; }
}
