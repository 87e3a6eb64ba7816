namespace Halvrin.Tavrune.Client.Game.Scenes.Decoration;

/// <summary>Stretches its object over the rectangle between two points.</summary>
public sealed class ScaleByStartEndPoint : Component
{
    public Transform? StartPoint;
    public Transform? EndPoint;

    /// <summary>The object's size at scale 1.</summary>
    public Vector2 size = Vector2.One;

    // The last scale and position written.
    Vector3 m_Scale;
    Vector3 m_Position;

    protected override void OnUpdate()
    {
        if (StartPoint.IsGone() || EndPoint.IsGone())
            return;
        var span = EndPoint.Position.XY - StartPoint.Position.XY;
        m_Scale = (span / size).WithZ(1);
        m_Position = (StartPoint.Position.XY + span / 2).WithZ();
        Transform.LocalScale = m_Scale;
        Transform.Position = m_Position;
    }
}
