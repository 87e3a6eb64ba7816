namespace Halvrin.Tavrune.Client.Game.Scenes.Graphs;

/// <summary>An action of a node, or a link out of it. A link with an empty name has no condition.</summary>
public interface IVisualScriptBehavior
{
    uint ID { get; }

    string Name { get; }

    /// <summary>Null when the parameter text was empty.</summary>
    string[]? Args { get; }

    /// <summary>The second parameter of an action, split for its guard.</summary>
    string[] GuardArgs { get; }

    IVisualScriptNode? LinkTo { get; set; }

    void Destroy();
}

/// <inheritdoc cref="IVisualScriptBehavior"/>
public sealed class VisualScriptBehavior(uint id, string name, string[]? args) : IVisualScriptBehavior
{
    public uint ID => id;

    public string Name { get; private set; } = name;

    public string[]? Args { get; private set; } = args;

    public string[] GuardArgs => field ??= (Args?.ElementAtOrDefault(1) ?? "").Split('_');

    IVisualScriptNode? _node;

    public IVisualScriptNode? LinkTo
    {
        get => _node;
        set => _node = value;
    }

    public void Destroy() => (Name, Args, _node) = ("", null, null);
}
