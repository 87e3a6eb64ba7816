namespace Halvrin.Tavrune.Client.Game.Scenes.Graphs;

public delegate void VisualScriptNodeActionFunc(IVisualScriptParam param);

public delegate bool VisualScriptNodeConditionFunc(IVisualScriptParam param);

/// <summary>A guard, which decides from its own arguments whether an action runs.</summary>
public delegate bool VisualScriptActionConditionFunc(string[] args);

/// <summary>A graph of states. Its text only names the actions, conditions and guards; its host registers them.</summary>
public interface IVisualScript
{
    string Name { get; }

    /// <summary>False at first. Disabling stops the updates and keeps the current node.</summary>
    bool Enable { get; set; }

    IVisualScriptNode? RootNode { get; }

    /// <summary>In real seconds since the application started.</summary>
    float CurrentNodeEnterTime { get; }

    IReadOnlyDictionary<string, VisualScriptNodeConditionFunc> DictNodeConditionFuncs { get; }

    IReadOnlyDictionary<string, VisualScriptNodeActionFunc> DictNodeActionFuncs { get; }

    IReadOnlyDictionary<string, VisualScriptActionConditionFunc> DictActionConditionFuncs { get; }

    IReadOnlyCollection<IVisualScriptNode> VisualScriptNodesQueue { get; }

    void RegistActionFunc(string name, VisualScriptNodeActionFunc func);

    void RegistConditionFunc(string name, VisualScriptNodeConditionFunc func);

    void RegistActionConditionFunc(string name, VisualScriptActionConditionFunc func);

    void SavaVariable(string name, int value);

    /// <summary>0 for a variable that was never set.</summary>
    int GetVariable(string name);

    /// <summary>The next update enters the root again; the current node's exit actions do not run.</summary>
    void Restart();

    /// <summary>Follows links until none holds, or one leads back to where the update began or to its own node.</summary>
    void Update();

    void SetCurrentNodeTime(float seconds);

    void Destroy();
}
