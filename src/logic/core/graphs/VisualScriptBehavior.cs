namespace Halvrin.Tavrune.Logic.Core;

/// <summary>An action of a node, or a link out of it. A link without a name has no condition.</summary>
public sealed class VisualScriptBehavior(uint id, string name, string[] args)
{
    readonly uint _id = id;
    string _name = name;
    string[] _args = args;
    VisualScriptNode? _node;

    public uint ID => _id;

    public string Name => _name;

    public string[] Args => _args;

    public VisualScriptNode? LinkTo
    {
        get => _node;
        set => _node = value;
    }

    public void Destroy() => (_name, _args, _node) = ("", [], null);
}
