using System.Collections.Concurrent;

namespace Halvrin.Tavrune.Support.Logic;

/// <summary>Takes over the rules' hooks for one test: keeps the log lines, and turns the timing checks off.</summary>
public sealed class LogicLog
{
    readonly ConcurrentQueue<string> _errors = [];
    readonly ConcurrentQueue<string> _notes = [];

    public LogicLog()
    {
        LogicHelper.isDevMode = () => false;
        LogicHelper.logError = (message, args) => _errors.Enqueue(LogicHelper.Format(message, args));
        LogicHelper.logWarning = (message, args) => _notes.Enqueue(LogicHelper.Format(message, args));
        LogicHelper.logInfo = (message, args) => _notes.Enqueue(LogicHelper.Format(message, args));
    }

    public IReadOnlyCollection<string> Errors => _errors;

    /// <summary>Warnings and information.</summary>
    public IReadOnlyCollection<string> Notes => _notes;
}
