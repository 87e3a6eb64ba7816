namespace Halvrin.Tavrune.Config;

public sealed class CfgSceneListTable : CfgTable<CfgSceneListTable, CfgSceneListData>;

/// <summary>A scene that the client can change to.</summary>
public sealed class CfgSceneListData : BaseCfgSceneListData;

public abstract class BaseCfgSceneListData : BaseCfgData<CfgSceneListTable>
{
    /// <summary>The name that goes into the scene path format.</summary>
    public string SceneFile { get; private set; }

    public int Type { get; private set; }

    /// <summary>The <see cref="CfgStateMachineData"/> graphs that load with the scene.</summary>
    public int[] StateGroup { get; private set; }

    /// <summary>The form shown while changing to the scene; empty for none.</summary>
    public string LoadingUI { get; private set; }

    public int BGM { get; private set; }
}
