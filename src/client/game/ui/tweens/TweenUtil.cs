/*
 * Each method hands Tween.Start a key made of the kind of change and an instance id, and a step
 * that writes the current value to the object. Equal keys are what make a new tween replace a
 * running one, so tweens of different kinds can run on one object together. FadeoutComponent uses
 * the alpha key and SetAlpha from here too, so its fade and TweenAlpha on the same object displace
 * each other.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Tweens;

/// <summary>Starts linear tweens on an object. A new one replaces a running one of the same kind on that object.</summary>
public static class TweenUtil
{
    const float NearestControl = 0.2f, FarthestControl = 0.8f, WidestSwerve = 0.3f;
    const float AlmostZero = 0.0000001f;

    public static Tween<Vector3> TweenPosition(
        SceneObject target, float duration, Vector3 from, Vector3 to,
        Action<SceneObject>? onComplete = null, bool isRandomBezier = false)
    {
        // The curve is drawn even when it is not used, so every move takes three random numbers.
        var curve = RandomBezier(from, to);
        // The curve is read by progress, from 0 to 1, while the straight move uses the
        // interpolated value.
        return Tween.Start(target, MoveKey(target), from, to, duration,
            tween => target.Transform.Position = isRandomBezier ? curve.GetPointAtTime(tween.Progress) : tween.Value,
            () =>
            {
                // The curve keeps the depth of its start, so this last step is what brings the
                // object to the Z of the end point. The callback runs even if the target is gone
                // by then.
                target.OrNull()?.Transform.Position = to;
                onComplete?.Invoke(target);
            });
    }

    /// <summary>
    /// Needs a target whose transform is a RectNode; on another the cast throws at the first step.
    /// </summary>
    public static Tween<Vector3> TweenAnchoredPosition3D(
        SceneObject target, float duration, Vector3 from, Vector3 to, Action<SceneObject>? onComplete = null) =>
        Tween.Start(target, MoveKey(target), from, to, duration,
            tween => ((RectNode)target.Transform).AnchoredPosition3D = tween.Value, () => onComplete?.Invoke(target));

    public static Tween<float> TweenAlpha(
        SceneObject target, float duration, float from, float to, Action<SceneObject>? onComplete = null) =>
        Tween.Start(target, AlphaKey(target), from, to, duration,
            tween => SetAlphaTo(target, tween.Value), () => onComplete?.Invoke(target));

    /// <summary>Between Euler angles, in degrees.</summary>
    public static Tween<Vector3> TweenRotation(
        SceneObject target, float duration, Vector3 from, Vector3 to, Action<SceneObject>? onComplete = null) =>
        Tween.Start(target, "rotation" + target.InstanceId, from, to, duration,
            tween => target.Transform.LocalEuler = tween.Value, () => onComplete?.Invoke(target));

    public static Tween<Vector3> TweenScale(
        SceneObject target, float duration, Vector3 from, Vector3 to, Action<SceneObject>? onComplete = null) =>
        Tween.Start(target, "scale" + target.InstanceId, from, to, duration,
            tween => target.Transform.LocalScale = tween.Value, () => onComplete?.Invoke(target));

    /// <summary>
    /// Keyed by the camera's own id but started on its scene object. A camera destroyed on the way
    /// is skipped.
    /// </summary>
    public static Tween<float> TweenCameraSize(Camera camera, float duration, float from, float to, Action? onComplete = null) =>
        Tween.Start(camera.SceneObject, "CameraSize" + camera.InstanceId, from, to, duration,
            tween => camera.OrNull()?.Size = tween.Value, onComplete);

    /// <summary>Sets the alpha of every active graphic on and below the object.</summary>
    public static void SetAlphaTo(SceneObject target, float alpha)
    {
        // The list is borrowed for this call only and must not be kept. The search is repeated at
        // each step of TweenAlpha, so graphics added during the fade are included.
        using var graphics = new Borrowed<Graphic>();
        target.OrNull()?.GetAllInDescendants(results: graphics.List);
        SetAlpha(graphics.List, alpha);
    }

    /// <summary>A curve whose control point lies somewhere around the middle of the way.</summary>
    public static Bezier RandomBezier(Vector3 start, Vector3 end)
    {
        var along = (end - start).Unit;
        // Z is chosen so that the dot product with the direction is zero. For a direction of (1,
        // 0, 0), AlmostZero stands in for Z and gives (1, 1, -10000000), which as a unit vector is
        // nearly (0, 0, -1); aside then comes out as about (0, 1, 0).
        var across = new Vector3(1, 1, -(along.X + along.Y) / (along.Z == 0 ? AlmostZero : along.Z)).Unit;
        var aside = Vector3.Cross(along, across).Unit;

        var length = Vector3.Distance(start, end);
        // For a distance of 10, the control point lies 2 to 8 along the way and is then pushed up
        // to 3 either way on both side axes.
        var control = start + along * SharedRandom.Range(NearestControl * length, FarthestControl * length);
        control += aside * SharedRandom.Range(-WidestSwerve * length, WidestSwerve * length);
        control += across * SharedRandom.Range(-WidestSwerve * length, WidestSwerve * length);
        return new Bezier(start, control, end);
    }

    internal static string AlphaKey(SceneObject target) => "alpha" + target.InstanceId;

    internal static void SetAlpha(List<Graphic> graphics, float alpha)
    {
        foreach (var graphic in graphics)
            graphic.Color = graphic.Color with { A = alpha };
    }

    /// <summary>
    /// Shared by the world and the anchored move, so either one replaces the other.
    /// </summary>
    static string MoveKey(SceneObject target) => "game_object_move" + target.InstanceId;
}
