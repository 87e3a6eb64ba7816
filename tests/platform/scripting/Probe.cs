/*
 * Serves as the host side of the binding tests: its members return values or texts that show which
 * overload, conversion or default was used. Scripts create a Probe, set its properties, and pass
 * functions to Apply or Changed, which lead calls from the host back into Lua.
 */
using Halvrin.Tavrune.Numerics;

namespace Halvrin.Tavrune.Scripting.Tests;

/// <summary>A host class with one member of each kind that the binding carries.</summary>
public class Probe(string name = "unnamed")
{
    public const int Limit = 7;

    public int Field;

    public enum Mood { Calm, Cross = 5 }

    public event Action<int>? Changed;

    public static string? Shared { get; set; }

    public string Name => name;
    public Mood Temper { get; set; }
    public long Id { get; set; }
    public FixedPoint Rate { get; set; }
    public byte[]? Bytes { get; set; }
    public int[] Array { get; set; } = [];
    public List<string> List { get; set; } = [];
    public Dictionary<string, int> Map { get; } = [];
    public object? Anything { get; set; }

    public static string Pick(int value) => "int";
    public static string Pick(float value) => "float";
    public static string Pick(string value) => "text";
    /// <summary>
    /// Can be called with the probe alone; the "True" in its result shows that the default was
    /// filled in.
    /// </summary>
    public static string Pick(Probe value, bool flag = true) => "probe " + flag;
    public static string Join(string separator, params object[] parts) => string.Join(separator, parts);
    public static int Apply(Func<int, int> function, int value) => function(value);
    public static void Throw() => throw new InvalidOperationException("from the host");
    /// <summary>
    /// Declared as Probe but really an Unlisted, a type that the tests do not register.
    /// </summary>
    public static Probe Secretive() => new Unlisted();

    public void Raise(int value) => Changed?.Invoke(value);
    /// <summary>
    /// Integer division drops the half, so doubling the result restores only even numbers: 9 gives
    /// 4, and 8 is not 9.
    /// </summary>
    public bool TryHalve(int value, out int half) => (half = value / 2) * 2 == value;
    public string NameOf<T>(string suffix) => typeof(T).Name + suffix;

    sealed class Unlisted : Probe
    {
        public int Secret => 1;
    }
}

public static class ProbeExtensions
{
    public static string Shout(this Probe probe) => probe.Name.ToUpperInvariant();
}
