namespace Halvrin.Tavrune.Client.Game.Scenes;

/// <summary>Loads those state graphs of a scene that are not stored yet.</summary>
static class SceneGraphLoad
{
    /// <returns>The names of the graphs whose loads were started, or null when the scene has no state graphs.</returns>
    public static List<string>? Start(CfgSceneListData scene)
    {
        if (scene.StateGroup is not { Length: > 0 } groups)
            return null;
        var awaited = new List<string>();
        foreach (var graph in groups.Select(CfgStateMachineTable.Instance.GetDataByID))
        {
            if (graph is null || GameEntry.VisualScript.HasVisualScript(graph.ScriptName))
                continue;
            awaited.Add(graph.ScriptName);
            GameEntry.VisualScript.LoadVisualScript(graph.ScriptName, AssetUtility.GetVisualScriptAssetPath(graph.AssetName));
        }
        return awaited;
    }

    /// <summary>A graph that failed to load counts as answered: its error is logged, and the scene goes on without it.</summary>
    public static bool IsAnswered(List<string>? awaited) => awaited is null || !awaited.Exists(GameEntry.VisualScript.IsLoading);
}
