namespace Halvrin.Tavrune.Logic.Core;

/// <summary>Loads state graphs and runs their actions and conditions. All graphs must be used from one thread.</summary>
public sealed class VisualScriptManager
{
    /// <summary>As the first parameter of an action: it runs without a condition.</summary>
    const string NoActionCondition = "null";

    readonly LogicLogger _logger = new("VisualScriptManager", true);
    readonly Dictionary<string, string> _dictXMLContent = [];

    // Every node and behaviour ever made, by id; never emptied.
    readonly Dictionary<uint, VisualScriptNode> _dictVisualScriptNodes = [];
    readonly Dictionary<uint, VisualScriptBehavior> _dictVisualScriptBehaviores = [];
    readonly VisualScriptParam _param = new();
    uint _idBase;

    VisualScriptManager() { }

    public static VisualScriptManager Instance { get; } = new();

    /// <summary>The behaviour being run.</summary>
    public IVisualScriptParam Param => _param;

    (IVisualScript Script, string Name) Running => _param is { Node: { } node, Behavior: { } behavior }
        ? (node.Script, behavior.Name)
        : throw new InvalidOperationException("No behaviour is being run.");

    /// <summary>A new graph on every call; null when the host has no text of that name.</summary>
    public VisualScript? GetVisualScript(string name)
    {
        if ((_dictXMLContent.GetValueOrDefault(name) ?? LogicHelper.getXmlContent(name)) is not { } text)
            return null;

        _dictXMLContent[name] = text;
        var script = new VisualScript(this, name);
        script.Parse(text);
        return script;
    }

    /// <summary>Does nothing: texts come only from the host.</summary>
    public void AddXMLContent(string name, string text) { }

    public void DestroyVisualScript(VisualScriptBase script) => script.Destroy();

    public VisualScriptNode CreateVisualScriptNode(IVisualScript script, string name)
    {
        var node = new VisualScriptNode(this, script, _idBase++, name);
        _dictVisualScriptNodes[node.ID] = node;
        return node;
    }

    public VisualScriptBehavior CreateVisualScriptBehavior(string name, string? param)
    {
        var behavior = new VisualScriptBehavior(_idBase++, name, string.IsNullOrEmpty(param) ? [] : param.Split('|'));
        _dictVisualScriptBehaviores[behavior.ID] = behavior;
        return behavior;
    }

    public void DoNodeAction()
    {
        var (script, name) = Running;
        if (!script.NodeActionFuncs.TryGetValue(name, out var action))
            _logger.Info("there is not any action [{0}] to execute.", name);
        else if (PassesActionCondition(script))
            action(_param);
    }

    public bool CheckNodeCondition()
    {
        var (script, name) = Running;
        if (script.NodeConditionFuncs.TryGetValue(name, out var condition))
            return condition(_param);

        _logger.Info("there is not any condition[{0}] to execute.", name);
        return false;
    }

    bool PassesActionCondition(IVisualScript script)
    {
        var name = _param.GetParamAsString(0);
        if (name == NoActionCondition)
            return true;
        if (script.ActionConditionFuncs.TryGetValue(name, out var condition))
            return condition(_param.GetParamAsString(1).Split('_'));

        _logger.Info("there is not any action-condition [{0}] to execute.", name);
        return false;
    }
}
