namespace Halvrin.Tavrune.Logic.Core;

/// <summary>Passes lines to the host's log hooks with a name in front.</summary>
public class LogicLogger(string className, bool isEnable)
{
    public bool IsEnable { get; set; } = isEnable;

    public void Debug(string msg, params object?[] args)
    {
        if (IsEnable)
            LogicHelper.logDebug(Prefixed(msg), args);
    }

    public void Info(string msg, params object?[] args)
    {
        if (IsEnable)
            LogicHelper.logInfo(Prefixed(msg), args);
    }

    public void Warning(string msg, params object?[] args)
    {
        if (IsEnable)
            LogicHelper.logWarning(Prefixed(msg), args);
    }

    public void Error(string msg, params object?[] args)
    {
        if (IsEnable)
            LogicHelper.logError(Prefixed(msg), args);
    }

    string Prefixed(string msg) => className + ":" + msg;
}
