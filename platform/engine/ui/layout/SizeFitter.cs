namespace Halvrin.Tavrune.Engine.UI.Layout;

public enum Fit
{
    Unconstrained,
    Min,
    Preferred,
}

/// <summary>Gives its node the size that the node's text, image or layout group asks for.</summary>
public sealed class SizeFitter : LayoutComponent, ILayoutController
{
    public Fit Horizontal { get; set => Set(ref field, value); }

    public Fit Vertical { get; set => Set(ref field, value); }

    public void Arrange(Axis axis)
    {
        var fit = axis == Axis.Horizontal ? Horizontal : Vertical;
        if (fit == Fit.Unconstrained)
            return;
        var request = LayoutRebuild.Measure(RectNode, axis);
        RectNode.SetSize(axis, fit == Fit.Min ? request.Min : request.Preferred);
    }
}
