namespace Halvrin.Tavrune.Client.Game.Scenes.Decoration;

/// <summary>Turns its object to another, by default to the main camera.</summary>
public sealed class LookAt : Component
{
    public Transform? target;

    /// <summary>Whether it turns only about the vertical axis.</summary>
    public bool lockY;

    protected override void OnUpdate()
    {
        target = target.OrNull() ?? Camera.Main?.Transform;
        if (target is not null)
            Transform.LookAt(lockY ? target.Position with { Y = Transform.Position.Y } : target.Position);
    }
}

/// <summary>Turns its object to a point.</summary>
public sealed class LookAtPosition : Component
{
    public Vector3 worldPosition;
    public Vector3 worldUp;

    protected override void OnUpdate() => Transform.LookAt(worldPosition, worldUp);
}

/// <summary>Keeps its object upright, however its parents turn.</summary>
public sealed class FaceToScreen : Component
{
    protected override void OnUpdate() => Transform.Rotation = Quaternion.Identity;
}

/// <summary>Turns each child, a flat card, towards the main camera.</summary>
public sealed class BillBoardGrass : Component
{
    const float HalfTurn = 180;

    Camera? m_Camera;
    Transform? m_CameraTrans;

    protected override void OnCreate()
    {
        m_Camera = Camera.Main;
        m_CameraTrans = m_Camera?.Transform;
    }

    protected override void OnUpdate()
    {
        if (m_CameraTrans.IsGone())
            return;
        var yaw = m_CameraTrans.Euler.Y + HalfTurn;
        foreach (var card in Transform.Children)
        {
            var pitch = Rotations.Facing(m_CameraTrans.Position - card.Position, Vectors.Up).Euler.X;
            card.Rotation = Rotations.FromEuler(pitch, yaw, 0);
        }
    }
}
