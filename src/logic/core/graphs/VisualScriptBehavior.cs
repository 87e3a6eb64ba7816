namespace Halvrin.Tavrune.Logic.Core;

/// <summary>An action of a node, or a link out of it. A link without a name has no condition.</summary>
public sealed class VisualScriptBehavior(uint id, string name, string[] args)
{
    public uint ID => id;

    public string Name { get; private set; } = name;

    public string[] Args { get; private set; } = args;

    public VisualScriptNode? LinkTo { get; set; }

    public void Destroy() => (Name, Args, LinkTo) = ("", [], null);
}
