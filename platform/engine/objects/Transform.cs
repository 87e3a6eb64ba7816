namespace Halvrin.Tavrune.Engine.Objects;

/// <summary>The pose of a scene object and its place in the hierarchy.</summary>
public partial class Transform : Component
{
    Vector3 localPosition;
    Matrix4x4 localToWorld;
    bool isStale = true;
    int worldVersion;

    [Authored]
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            Place(value);
            OnPositionSet();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Vector3.One;

    public Vector3 LocalEuler { get => LocalRotation.Euler; set => LocalRotation = Rotations.FromEuler(value); }
    public Vector3 Position { get => LocalToWorld.Translation; set => LocalPosition = Parent?.PointToLocal(value) ?? value; }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 Euler { get => Rotation.Euler; set => Rotation = Rotations.FromEuler(value); }

    /// <summary>The scale along the object's own axes; a skew from rotated, unevenly scaled ancestors is lost.</summary>
    public Vector3 WorldScale => ScaleWithin(LocalToWorld, Rotation);

    public Vector3 Right => Rotation.Rotate(Vectors.Right);
    public Vector3 Up => Rotation.Rotate(Vectors.Up);
    public Vector3 Forward => Rotation.Rotate(Vectors.Forward);

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (isStale)
                Recompute();
            return ref localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => LocalToWorld.Inverse;

    /// <summary>Differs from its last reading whenever the world pose may have changed since.</summary>
    public int WorldVersion
    {
        get
        {
            if (isStale)
                Recompute();
            return worldVersion;
        }
    }

    public Vector3 PointToWorld(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 VectorToWorld(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    public Vector3 PointToLocal(Vector3 point) => UndoPose((Parent?.PointToLocal(point) ?? point) - localPosition);

    public Vector3 VectorToLocal(Vector3 vector) => UndoPose(Parent?.VectorToLocal(vector) ?? vector);

    public void LookAt(Vector3 target) => LookAt(target, Vectors.Up);

    public void LookAt(Vector3 target, Vector3 upHint)
    {
        if (target != Position)
            Rotation = Rotations.Facing(target - Position, upHint);
    }

    /// <summary>Turns by Euler angles about the object's own axes.</summary>
    public void Turn(Vector3 degrees) => LocalRotation = Quaternion.Normalize(LocalRotation * Rotations.FromEuler(degrees));

    /// <summary>The local position was set from outside; a subclass that derives it from other values updates those.</summary>
    protected virtual void OnPositionSet() { }

    /// <summary>Sets the local position without <see cref="OnPositionSet"/>.</summary>
    protected void Place(Vector3 position)
    {
        if (localPosition == position)
            return;
        localPosition = position;
        Invalidate();
    }

    /// <summary>Takes the local values that, under the given parent, give the other's world pose.</summary>
    internal void CopyWorldPose(Transform other, Transform? parent) =>
        (LocalPosition, LocalRotation, LocalScale) = other.PoseUnder(parent);

    (Vector3 Position, Quaternion Rotation, Vector3 Scale) PoseUnder(Transform? parent)
    {
        if (parent is null)
            return (Position, Rotation, WorldScale);
        var rotation = Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * Rotation);
        var inherited = ScaleWithin(Matrix4x4.CreateFromQuaternion(rotation) * parent.LocalToWorld, Rotation);
        return (parent.PointToLocal(Position), rotation, Divide(WorldScale, inherited));
    }

    // Undoing each level in turn, unlike inverting the matrix, survives a scale of zero on one axis.
    Vector3 UndoPose(Vector3 vector) => Divide(Quaternion.Conjugate(LocalRotation).Rotate(vector), LocalScale);

    static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    static Vector3 ScaleWithin(in Matrix4x4 matrix, Quaternion rotation)
    {
        var unrotated = matrix * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        return new(unrotated.M11, unrotated.M22, unrotated.M33);
    }

    void Recompute()
    {
        localToWorld = Vectors.Pose(localPosition, LocalRotation, LocalScale);
        if (Parent is not null)
            localToWorld *= Parent.LocalToWorld;
        isStale = false;
        worldVersion++;
    }

    // The descendants of a stale transform are always stale too.
    void Invalidate()
    {
        if (isStale)
            return;
        isStale = true;
        foreach (var child in children)
            child.Invalidate();
    }
}
