namespace Halvrin.Tavrune.Engine.Models;

public enum LookAxis { X, Y, Z }

/// <summary>Marks a parameter as one that turns the model towards a target.</summary>
[Needs(typeof(ModelParameter))]
public sealed class LookParameter : Component
{
    public LookAxis Axis { get; set; }
    public float Factor { get; set; } = 1;

    /// <summary>The value that looks at a point of the model's space.</summary>
    public float Evaluate(Vector3 target) => target[(int)Axis] * Factor;
}
