/*
 * Holds four side distances, sums a facing pair for an axis, and builds itself from an asset node
 * holding one number, a pair or four numbers.
 */
namespace Halvrin.Tavrune.Engine.UI;

/// <summary>A distance from each side of a rectangle.</summary>
public record struct Edges(float Left, float Top, float Right, float Bottom) : IReadable<Edges>
{
    public Edges(float all) : this(all, all, all, all) { }

    public Edges(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    /// <summary>The two sides of an axis together.</summary>
    public readonly float Along(Axis axis) => axis == Axis.Horizontal ? Left + Right : Top + Bottom;

    /// <summary>
    /// A pair goes through the two-value constructor, so [10, 4] gives left and right 10, top and
    /// bottom 4. An array of any other length throws the node's fault.
    /// </summary>
    static Edges IReadable<Edges>.Read(AssetNode node) => node.IsNumber ? new(node.Number) : node.As<float[]>() switch
    {
        [var horizontal, var vertical] => new(horizontal, vertical),
        [var left, var top, var right, var bottom] => new(left, top, right, bottom),
        _ => throw node.Fault("expected a number, [horizontal, vertical] or [left, top, right, bottom]"),
    };
}
