/*
 * Tests references for null and picks a fallback, with attributes that carry each result into the
 * compiler's null analysis.
 */
using System.Diagnostics.CodeAnalysis;

namespace Halvrin.Tavrune.Foundation.Collections;

/// <summary>Plain reference tests.</summary>
public static class ObjectBaseExt
{
    public static bool IsNull([NotNullWhen(false)] this object? obj) => obj is null;

    public static bool IsNoNull([NotNullWhen(true)] this object? obj) => obj is not null;

    /// <summary>
    /// False only when both obj and defaultValue are null; resultValue is then null too.
    /// </summary>
    public static bool HasValueOrDefault<T>(this T? obj, T? defaultValue, [NotNullWhen(true)] out T? resultValue)
        where T : class =>
        (resultValue = obj ?? defaultValue) is not null;
}
