namespace Halvrin.Tavrune.Engine.Objects;

/// <summary>Names a component, or a kind of transform, that is added first when the object lacks it.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class NeedsAttribute(Type type) : Attribute
{
    public Type Type => type;
}
