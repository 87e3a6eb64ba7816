namespace Halvrin.Tavrune.Config;

/// <summary>An asset to load ahead of need.</summary>
public sealed class CfgPreloadData : BaseCfgPreloadData;

public abstract class BaseCfgPreloadData : BaseCfgData<CfgPreloadTable>
{
    /// <summary>The scene it comes with; 0 for the assets common to all.</summary>
    public int SceneID { get; private set; }

    /// <summary>The asset name without its leading "Assets".</summary>
    public string FilePath { get; private set; }
}
