namespace Halvrin.Tavrune.Config;

public sealed class CfgSceneListTable : CfgTable<CfgSceneListTable, CfgSceneListData>;

public sealed class CfgSceneListData : BaseCfgData<CfgSceneListTable>
{
    public string SceneFile { get; private set; }
    public int Type { get; private set; }
    public int[] StateGroup { get; private set; }
    public string LoadingUI { get; private set; }
    public int BGM { get; private set; }
}
