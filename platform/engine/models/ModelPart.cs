namespace Halvrin.Tavrune.Engine.Models;

/// <summary>A rectangle of a model's drawing, made into a grid. The warps on its object and above it bend it.</summary>
public sealed class ModelPart : Component
{
    /// <summary>Where it lies in the drawing at rest.</summary>
    public Rect Area { get; set; }

    /// <summary>From there to its picture on the sheet.</summary>
    public Vector2 Shift { get; set; }

    /// <summary>The longest side of a cell of the grid. Smaller cells bend more smoothly.</summary>
    public float Cell { get; set; } = 40;

    /// <summary>Higher ones cover lower ones; equals are drawn in the order of the tree.</summary>
    public int Order { get; set; }

    /// <summary>A touch area answers rays and is not drawn; any other part is drawn and lets rays pass.</summary>
    public bool IsTouchArea { get; set; }
}
