namespace Halvrin.Tavrune.Framework.Core;

/// <summary>Variables by name, shared between parts of the game that do not know each other.</summary>
public sealed class DataNodeComponent : FrameworkComponent
{
    readonly Dictionary<string, Variable> nodes = [];

    public Variable? GetData(string name) => nodes.GetValueOrDefault(name);

    public void SetData(string name, Variable variable) => nodes[name] = variable;

    public bool Remove(string name) => nodes.Remove(name);
}
