/*
 * Checks its own switch, puts the name and a colon before the message and hands the arguments on
 * unformatted, leaving the host's hook to fill them in.
 */
namespace Halvrin.Tavrune.Logic.Core;

/// <summary>Passes lines to the host's log hooks with a name in front.</summary>
public class LogicLogger(string className, bool isEnable)
{
    readonly string _className = className;
    bool _isEnable = isEnable;

    public bool IsEnable
    {
        get => _isEnable;
        set => _isEnable = value;
    }

    public void Debug(string msg, params object?[] args)
    {
        if (_isEnable)
            LogicHelper.logDebug(Prefixed(msg), args);
    }

    public void Info(string msg, params object?[] args)
    {
        if (_isEnable)
            LogicHelper.logInfo(Prefixed(msg), args);
    }

    public void Warning(string msg, params object?[] args)
    {
        if (_isEnable)
            LogicHelper.logWarning(Prefixed(msg), args);
    }

    public void Error(string msg, params object?[] args)
    {
        if (_isEnable)
            LogicHelper.logError(Prefixed(msg), args);
    }

    /// <summary>
    /// Joined, not formatted, so placeholders survive: "VisualScript" and "step {0}" give
    /// "VisualScript:step {0}".
    /// </summary>
    string Prefixed(string msg) => _className + ":" + msg;
}
