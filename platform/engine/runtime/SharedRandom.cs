namespace Halvrin.Tavrune.Engine.Runtime;

/// <summary>The main thread's random numbers, for anything that need not be replayed.</summary>
public static class SharedRandom
{
    static Random source = new();

    /// <summary>From 0 up to 1.</summary>
    public static float Value => source.NextSingle();

    public static void Seed(int seed) => source = new(seed);

    /// <summary>From min up to, but without, max; min when they are equal.</summary>
    public static int Range(int min, int max) => min <= max ? source.Next(min, max) : source.Next(max, min) + 1;

    public static float Range(float min, float max) => float.Lerp(min, max, Value);
}
