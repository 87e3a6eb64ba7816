namespace Halvrin.Tavrune.Logic.Core;

/// <summary>A graph of states whose actions and conditions its owner supplies by name.</summary>
public interface IVisualScript
{
    string Name { get; }

    bool Enable { get; set; }

    VisualScriptNode? RootNode { get; }

    DateTime CurrentNodeEnterTime { get; }

    IReadOnlyDictionary<string, Action<IVisualScriptParam>> NodeActionFuncs { get; }

    IReadOnlyDictionary<string, Func<IVisualScriptParam, bool>> NodeConditionFuncs { get; }

    IReadOnlyDictionary<string, Func<string[], bool>> ActionConditionFuncs { get; }

    IReadOnlyCollection<VisualScriptNode> Nodes { get; }

    void RegistActionFunc(string name, Action<IVisualScriptParam> func);

    void RegistConditionFunc(string name, Func<IVisualScriptParam, bool> func);

    void RegistActionConditionFunc(string name, Func<string[], bool> func);

    void SavaVariable(string variableName, int value);

    /// <summary>0 for a variable that was never set.</summary>
    int GetVariable(string variableName);

    /// <summary>The next step enters the root again, without leaving the current node.</summary>
    void Restart();

    /// <summary>One step: follows links until none is open, or one leads back.</summary>
    void Update();

    void SetCurrentNodeTime(DateTime time);
}

/// <summary>The base of what the graph manager loads.</summary>
public abstract class VisualScriptBase(string? name)
{
    readonly string m_Name = name ?? "";

    public virtual string Name => m_Name;

    public virtual Type Type => GetType();

    public abstract void Parse(string text);

    public virtual void Shutdown() { }

    public abstract void Destroy();
}
