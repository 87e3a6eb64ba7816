/*
 * Gives each level its own bit, so one value can hold a set.
 */
namespace Halvrin.Tavrune.Foundation.Logging;

[Flags]
public enum LogLevel
{
    NONE = 0,
    DEBUG = 1,
    INFO = 2,
    WARNING = 4,
    ERROR = 8,
    EXCEPT = 16,
    CRITICAL = 32,
}
