namespace Halvrin.Tavrune.Engine.UI.Graphics;

/// <summary>Multiplies the alpha of every graphic on and below its object.</summary>
public sealed class Opacity : Component
{
    public float Alpha { get; set; } = 1;
}
