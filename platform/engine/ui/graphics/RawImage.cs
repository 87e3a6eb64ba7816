namespace Halvrin.Tavrune.Engine.UI.Graphics;

/// <summary>Shows a whole texture, or a part of it, such as what a camera drew.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set => SetContent(ref field, value); }

    /// <summary>The part that is shown, in fractions of the texture.</summary>
    public Rect Region { get; set => SetVisual(ref field, value); } = Rect.Unit;

    public override Texture? MainTexture => Texture.OrNull();

    public void UseNativeSize()
    {
        if (MainTexture is not { } texture)
            return;
        RectNode.SetSize(Axis.Horizontal, texture.Width * Region.Width);
        RectNode.SetSize(Axis.Vertical, texture.Height * Region.Height);
    }

    protected override void BuildVertices(VertexBuilder builder) => builder.AddRect(RectNode.Rect, Color, Region);
}
