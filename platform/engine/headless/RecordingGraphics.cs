namespace Halvrin.Tavrune.Engine.Headless;

/// <summary>A draw as the device got it, with the box around its vertices in world space.</summary>
public readonly record struct RecordedDraw(RenderTexture? Target, Paint Paint, int Triangles, Box Bounds);

/// <summary>A graphics device that draws nothing and lists the draws of the latest frame.</summary>
public sealed class RecordingGraphics : IGraphicsDevice
{
    RenderTexture? target;

    public List<RecordedDraw> Draws { get; } = [];

    /// <summary>The copies of the latest frame, from the target then current to the destination.</summary>
    public List<(RenderTexture? Source, RenderTexture? Destination)> Copies { get; } = [];

    public void SetTarget(RenderTexture? target) => this.target = target;

    public void Clear(Color? color) { }

    public void Draw(in DrawCall call, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var (min, max) = (vertices[0].Position, vertices[0].Position);
        foreach (ref readonly var vertex in vertices)
            (min, max) = (Vector3.MinNative(min, vertex.Position), Vector3.MaxNative(max, vertex.Position));
        Draws.Add(new(target, call.Paint, indices.Length / 3, Box.FromCorners(min, max).MappedBy(call.ObjectToWorld)));
    }

    public void CopyTargetTo(RenderTexture? destination)
    {
        Copies.Add((target, destination));
        target = destination;
    }

    public ImageTexture ReadTarget() =>
        ImageTexture.Filled(Color.Black, target?.Width ?? Screen.Width, target?.Height ?? Screen.Height);
}
