using System.Diagnostics.CodeAnalysis;

namespace Halvrin.Tavrune.Foundation.Hierarchy;

/// <summary>Plain reference tests, for which a destroyed object still exists.</summary>
public static class EngineObjectExt
{
    public static bool IsRefNull([NotNullWhen(false)] this EngineObject? obj) => obj is null;

    public static bool IsNullU([NotNullWhen(false)] this EngineObject? obj) => obj is null;

    public static bool IsNoNullU([NotNullWhen(true)] this EngineObject? obj) => obj is not null;
}
