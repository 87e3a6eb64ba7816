namespace Halvrin.Tavrune.Client.Game.UI.Layout;

/// <summary>Once, when it starts, stands its children evenly on a circle in the horizontal plane about itself.</summary>
public class CircleLayoutGroup3D : Component
{
    public float radius;

    protected override void OnStart()
    {
        if (Transform is RectNode node)
            node.AnchoredPosition3D = Vector3.Zero;
        else
            Transform.Position = Vector3.Zero;
        var n = Transform.ChildCount;
        for (var i = 0; i < n; i++)
        {
            var angle = 2 * MathF.PI * i / n;
            Transform.ChildAt(i).Position = Transform.Position + new Vector3(MathF.Cos(angle) * radius, 0, MathF.Sin(angle) * radius);
        }
    }
}
