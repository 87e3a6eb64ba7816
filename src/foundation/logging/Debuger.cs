/*
 * Fills in the format before the engine's log is called, so a placeholder without an argument
 * throws to the caller.
 */
namespace Halvrin.Tavrune.Foundation.Logging;

/// <summary>Formatted lines straight to the engine's log.</summary>
public static class Debuger
{
    public static void ErrFormat(string format, params object?[] args) => EngineLog.Error(string.Format(format, args));

    public static void WrnFormat(string format, params object?[] args) => EngineLog.Warning(string.Format(format, args));
}
