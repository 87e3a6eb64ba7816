namespace Halvrin.Tavrune.Foundation.Maths;

/// <summary>Two integers as a key.</summary>
public record struct V2(int x, int y)
{
    public static V2 ZERO => default;

    public override readonly int GetHashCode() => x + y;
}

/// <summary>Three integers as a key.</summary>
public record struct V3(int x, int y, int z)
{
    public override readonly int GetHashCode() => x + y + z;
}
