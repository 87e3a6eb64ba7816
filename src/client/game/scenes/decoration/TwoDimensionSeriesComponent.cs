namespace Halvrin.Tavrune.Client.Game.Scenes.Decoration;

/// <summary>Images side by side that scroll and wrap around, so that the strip looks endless.</summary>
public sealed class TwoDimensionSeriesComponent : Component
{
    /// <summary>From left to right. One without a renderer, or in a form without an image, is left out.</summary>
    public SceneObject[] SeriesImages = [];

    public float ratio = 1;

    /// <summary>Whether the images are nodes of a form.</summary>
    public bool forUI;

    readonly List<LeftAlignImage> m_AvailableImages = [];
    readonly List<float> m_ImageInitPosXes = [];
    float m_LeftMargin;
    float m_TotalWidth;
    float m_Value;

    /// <summary>At a ratio of 1, each 1 moves the strip left by its whole width.</summary>
    [Authored]
    public float value
    {
        get => m_Value;
        set
        {
            m_Value = value;
            Roll(value);
        }
    }

    protected override void OnCreate()
    {
        foreach (var image in SeriesImages)
        {
            if (WidthOf(image) is not { } width)
                continue;
            m_AvailableImages.Add(new(image.Transform, width, m_TotalWidth, forUI));
            m_TotalWidth += width;
        }
        if (m_AvailableImages is [.., var last])
            m_LeftMargin = -(m_TotalWidth - last.Width) / 2;
        foreach (var image in m_AvailableImages)
            m_ImageInitPosXes.Add(m_LeftMargin + image.Start);
        Roll(0);
    }

    float? WidthOf(SceneObject image)
    {
        if (forUI)
            return image.GetInDescendants<Image>() is null ? null : (image.Transform as RectNode)?.SizeDelta.X;
        if (image.GetInDescendants<Renderer>() is not { } renderer)
            return null;
        var width = renderer.Bounds.Size.X;
        for (var node = renderer.Transform; node is not null && node != Transform.Parent; node = node.Parent)
            width /= node.LocalScale.X;
        return width;
    }

    void Roll(float scroll)
    {
        if (m_TotalWidth == 0)
            return;
        var offset = m_TotalWidth * scroll * ratio;
        for (var i = 0; i < m_AvailableImages.Count; i++)
        {
            var image = m_AvailableImages[i];
            var left = m_ImageInitPosXes[i] - offset;
            var lapsBehind = (m_LeftMargin - image.Width - left) / m_TotalWidth;
            var laps = offset >= 0 ? MathF.Max(MathF.Ceiling(lapsBehind), 0) : MathF.Min(MathF.Floor(lapsBehind + 1), 0);
            image.MoveLeftEdgeTo(left + laps * m_TotalWidth);
        }
    }

    /// <summary>An image, with the distance of its left edge from that of the unscrolled strip.</summary>
    sealed record LeftAlignImage(Transform Node, float Width, float Start, bool ForUI)
    {
        public void MoveLeftEdgeTo(float left)
        {
            var x = left + Width / 2;
            if (ForUI && Node is RectNode rect)
                rect.AnchoredPosition3D = rect.AnchoredPosition3D with { X = x };
            else
                Node.LocalPosition = Node.LocalPosition with { X = x };
        }
    }
}
