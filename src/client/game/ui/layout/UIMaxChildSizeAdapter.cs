namespace Halvrin.Tavrune.Client.Game.UI.Layout;

/// <summary>Keeps its node just large enough to enclose its active children, measured from its top left corner.</summary>
public class UIMaxChildSizeAdapter : BaseUILayerComponent
{
    public override void SetDirty()
    {
        base.SetDirty();
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        RefreshChildren();
        var (width, height) = (0f, 0f);
        foreach (var child in ActiveChildren())
        {
            width = MathF.Max(width, child.Size.X + child.AnchoredPosition.X);
            height = MathF.Max(height, child.Size.Y - child.AnchoredPosition.Y);
        }
        RectNode.SizeDelta = new Vector2(width, height);
    }
}
