namespace Halvrin.Tavrune.Client.Game.Scenes.Decoration;

/// <summary>Layers of ground that roll over a hill towards the viewer; their height, size and order follow a curve.</summary>
public sealed class VerticalRollingGround : Component
{
    /// <summary>Just short of 1, so that at rest the last layer is the nearest and has not wrapped around.</summary>
    const float Lead = 0.99f;

    public SceneObject[] Layers = [];
    public float Height;

    /// <summary>The share of the height over the way; its own wrap decides beyond 0 to 1.</summary>
    public Curve animationCurve = Curve.Constant(1);

    public float ratio = 1;

    /// <summary>The extra scale where the curve is 0.</summary>
    public float LayerScaleRange;

    /// <summary>That of the farthest layer.</summary>
    public int minSortingOrder;

    float m_Value;

    /// <summary>Kept from one roll to the next, so that layers of equal depth keep their order.</summary>
    SceneObject[] TempLayersForOrder = [];

    /// <summary>By the instance id of their layer.</summary>
    readonly Dictionary<int, List<Renderer>> Renderers = [];

    public float value
    {
        get => m_Value;
        set
        {
            if (value != m_Value)
                Roll(value);
        }
    }

    protected override void OnStart()
    {
        TempLayersForOrder = [.. Layers];
        foreach (var layer in Layers)
            Renderers[layer.InstanceId] = layer.GetAllInDescendants<Renderer>();
        Roll(0);
    }

    void Roll(float to)
    {
        m_Value = to;
        for (var i = 0; i < Layers.Length; i++)
            SetLayer(Layers[i].Transform, ratio * to + (i + Lead) / Layers.Length);

        Array.Sort(TempLayersForOrder, static (a, b) => b.Transform.Position.Z.CompareTo(a.Transform.Position.Z));
        for (var i = 0; i < TempLayersForOrder.Length; i++)
        {
            foreach (var renderer in Renderers[TempLayersForOrder[i].InstanceId])
                renderer.SortingOrder = minSortingOrder + i;
        }
    }

    void SetLayer(Transform layer, float way)
    {
        var rise = animationCurve.ValueAt(way);
        layer.LocalPosition = new(layer.LocalPosition.X, rise * Height - Height / 2, -(way % 1));
        layer.LocalScale = new(1 + (1 - rise) * LayerScaleRange);
    }
}
