namespace Halvrin.Tavrune.Config;

/// <summary>The assets to preload, with an index by scene that only the main thread may use.</summary>
public sealed class CfgPreloadTable : CfgTable<CfgPreloadTable, CfgPreloadData>
{
    readonly Dictionary<int, List<string>> m_SceneFileMap = [];

    /// <summary>Builds the index. Call it straight after a load: a row that a lookup has already met is left out.</summary>
    public void ParseAll() => ParseRemainingRows(AddToIndex);

    /// <summary>The paths of a scene in file order, or null when it has none.</summary>
    public IReadOnlyList<string>? GetFilesBySceneID(int sceneId) => m_SceneFileMap.GetValueOrDefault(sceneId);

    public override void ClearBeforeParse()
    {
        base.ClearBeforeParse();
        m_SceneFileMap.Clear();
    }

    void AddToIndex(CfgPreloadData record)
    {
        if (!m_SceneFileMap.TryGetValue(record.SceneID, out var files))
            m_SceneFileMap[record.SceneID] = files = [];
        files.Add(record.FilePath);
    }
}
