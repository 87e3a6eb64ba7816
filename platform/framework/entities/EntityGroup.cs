namespace Halvrin.Tavrune.Framework.Entities;

/// <summary>Entities of one kind, which share a root and a pool of instances.</summary>
public sealed class EntityGroup
{
    internal EntityGroup(Transform root) => Root = root;

    public string Name => Root.Name;

    public Transform Root { get; }

    internal InstancePool Pool { get; } = new();
}
