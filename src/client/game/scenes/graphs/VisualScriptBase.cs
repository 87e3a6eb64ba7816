namespace Halvrin.Tavrune.Client.Game.Scenes.Graphs;

/// <summary>What the graph manager makes from a stored text.</summary>
public abstract class VisualScriptBase(string? name)
{
    readonly string m_Name = name ?? "";

    public virtual string Name => m_Name;

    public abstract Type Type { get; }

    public abstract void Parse(string text);

    public abstract void Shutdown();

    public abstract void Destroy();
}
