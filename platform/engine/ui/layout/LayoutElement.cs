namespace Halvrin.Tavrune.Engine.UI.Layout;

/// <summary>Overrules the sizes that its node would ask for, or takes the node out of its parent's layout group.</summary>
public sealed class LayoutElement : LayoutComponent, ILayoutSource
{
    public bool Ignore { get; set => Set(ref field, value); }

    public float MinWidth { get; set => Set(ref field, value); } = -1;

    public float MinHeight { get; set => Set(ref field, value); } = -1;

    public float PreferredWidth { get; set => Set(ref field, value); } = -1;

    public float PreferredHeight { get; set => Set(ref field, value); } = -1;

    public float FlexibleWidth { get; set => Set(ref field, value); } = -1;

    public float FlexibleHeight { get; set => Set(ref field, value); } = -1;

    public int LayoutPriority => 1;

    public LayoutRequest Request(Axis axis) => axis == Axis.Horizontal
        ? new LayoutRequest(MinWidth, PreferredWidth, FlexibleWidth)
        : new LayoutRequest(MinHeight, PreferredHeight, FlexibleHeight);
}
