namespace Halvrin.Tavrune.Engine.Models;

public enum ParameterBlend { Override, Additive }

/// <summary>A number that the warps of a model answer to. Its id is the name of its object.</summary>
public sealed class ModelParameter : Component
{
    float? lasting;
    float? blended;

    public string Id => Name;
    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public float Default { get; set; }

    /// <summary>Reads what is shown. A value set here lasts, and shows whenever nothing is blended over it.</summary>
    public float Value
    {
        get => blended ?? lasting ?? Default;
        set => (lasting, blended) = (Scalar.Clamp(value, Min, Max), null);
    }

    /// <summary>Changes the value until the animators next run.</summary>
    public void Blend(ParameterBlend mode, float value) =>
        blended = Scalar.Clamp(mode == ParameterBlend.Additive ? Value + value : value, Min, Max);

    internal void DropBlends() => blended = null;
}
