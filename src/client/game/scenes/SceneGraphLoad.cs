namespace Halvrin.Tavrune.Client.Game.Scenes;

/// <summary>Loads those state graphs of a scene that are not stored yet.</summary>
sealed class SceneGraphLoad
{
    readonly List<string> awaited;

    /// <summary>Empties <paramref name="awaited"/> and fills it with the names of the graphs this load waits for.</summary>
    public SceneGraphLoad(CfgSceneListData scene, List<string> awaited)
    {
        this.awaited = awaited;
        awaited.Clear();
        foreach (var graph in scene.StateGroup.Select(CfgStateMachineTable.Instance.GetDataByID))
        {
            if (graph is null || GameEntry.VisualScript.HasVisualScript(graph.ScriptName))
                continue;
            awaited.Add(graph.ScriptName);
            GameEntry.VisualScript.LoadVisualScript(graph.ScriptName, AssetUtility.GetVisualScriptAssetPath(graph.AssetName));
        }
    }

    /// <summary>A graph that failed to load counts as answered: its error is logged, and the scene goes on without it.</summary>
    public bool IsAnswered => !awaited.Exists(GameEntry.VisualScript.IsLoading);
}
