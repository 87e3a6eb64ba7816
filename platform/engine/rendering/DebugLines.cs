namespace Halvrin.Tavrune.Engine.Rendering;

/// <summary>Lines in the world for a developer's tool to show. Without a listener, nothing is drawn.</summary>
public static class DebugLines
{
    public static event Action<Vector3, Vector3, Color>? Drawn;

    public static void Draw(Vector3 from, Vector3 to, Color color) => Drawn?.Invoke(from, to, color);
}
