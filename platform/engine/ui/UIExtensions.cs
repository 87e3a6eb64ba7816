/*
 * Reads or replaces a vector's element by axis, bounds a rectangle after a transform, and finds an
 * object's running components of a given type. HasRunning stops at the first match, while Running
 * returns a struct that foreach can walk directly.
 */
namespace Halvrin.Tavrune.Engine.UI;

/// <summary>Small helpers that the whole toolkit uses.</summary>
public static class UIExtensions
{
    public static float Along(this Vector2 vector, Axis axis) => vector[(int)axis];

    public static Vector2 With(this Vector2 vector, Axis axis, float value) => vector.WithElement((int)axis, value);

    /// <summary>The upright rectangle around the mapped corners.</summary>
    public static Rect MappedBy(this Rect rect, in Matrix4x4 matrix)
    {
        var center = Vector2.Transform(rect.Center, matrix);
        // With row vectors the first two rows are the images of the x and y axes, and absolute
        // values keep turned or mirrored sides from cancelling. A 4 by 2 rectangle turned by 90
        // degrees gives (0, 4) + (2, 0) = (2, 4).
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * rect.Width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * rect.Height);
        return new Rect(center - size / 2, size);
    }

    internal static bool HasRunning<T>(this SceneObject owner) where T : class
    {
        foreach (var component in owner.Components)
        {
            if (component is T && component.IsRunning)
                return true;
        }
        return false;
    }

    /// <summary>The running components of a class or an interface. Components may be added while they are walked.</summary>
    internal static RunningComponents<T> Running<T>(this SceneObject owner) where T : class => new(owner);

    internal struct RunningComponents<T>(SceneObject owner) where T : class
    {
        int next;

        public T Current { get; private set; } = null!;

        public readonly RunningComponents<T> GetEnumerator() => this;

        public bool MoveNext()
        {
            // The length is read again at each step, so a component appended during the walk is
            // still reached.
            while (next < owner.Components.Length)
            {
                if (owner.Components[next++] is { IsRunning: true } and T match)
                {
                    Current = match;
                    return true;
                }
            }
            return false;
        }
    }
}
