namespace Halvrin.Tavrune.Logic.Core;

/// <summary>A pair of integers.</summary>
public record struct V2(int X, int Y)
{
    public override readonly int GetHashCode() => X + Y;
}
