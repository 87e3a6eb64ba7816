namespace Halvrin.Tavrune.Engine.Tweens;

/// <summary>Moves the anchored position of a rect node, or the local position of any other object.</summary>
public sealed class PositionTweener : Tweener
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    protected override void Show(float progress)
    {
        if (Transform is RectNode node)
            node.AnchoredPosition3D = Vector3.Lerp(From, To, progress);
        else
            Transform.LocalPosition = Vector3.Lerp(From, To, progress);
    }
}

/// <summary>Turns the object through Euler angles, in degrees.</summary>
public sealed class RotationTweener : Tweener
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    protected override void Show(float progress) => Transform.LocalEuler = Vector3.Lerp(From, To, progress);
}

public sealed class ScaleTweener : Tweener
{
    public Vector3 From { get; set; } = Vector3.One;

    public Vector3 To { get; set; } = Vector3.One;

    protected override void Show(float progress) => Transform.LocalScale = Vector3.Lerp(From, To, progress);
}

/// <summary>Fades the graphics on and below the object.</summary>
public sealed class AlphaTweener : Tweener
{
    public float From { get; set; }

    public float To { get; set; } = 1;

    protected override void Show(float progress) => SceneObject.GetOrAdd<Opacity>().Alpha = float.Lerp(From, To, progress);
}
