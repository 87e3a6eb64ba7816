namespace Halvrin.Tavrune.Engine.UI.Layout;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>The room that a node asks for along one axis. A negative figure leaves it to the node's other components.</summary>
/// <param name="Min">The least it can do with.</param>
/// <param name="Preferred">What it takes when there is enough.</param>
/// <param name="Flexible">Its share of what is left over.</param>
public readonly record struct LayoutRequest(float Min = -1, float Preferred = -1, float Flexible = -1);

/// <summary>A component that has a say in how large its node should be.</summary>
public interface ILayoutSource
{
    /// <summary>Among the sources of one node, the highest priority that gives a figure decides it.</summary>
    int LayoutPriority => 0;

    /// <summary>Widths are settled before any height is asked for.</summary>
    LayoutRequest Request(Axis axis);
}

/// <summary>A component that sizes its own node or places that node's children.</summary>
public interface ILayoutController
{
    void Arrange(Axis axis);
}
