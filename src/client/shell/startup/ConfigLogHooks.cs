namespace Halvrin.Tavrune.Client.Shell.Startup;

/// <summary>Routes the tables' warnings and errors to the log named "ConfigLog".</summary>
public static class ConfigLogHooks
{
    static readonly GameLog ConfigLog = new("ConfigLog", true);

    public static void Install()
    {
        ConfigUtil.logWarning = (message, args) => ConfigLog.Warning(ConfigUtil.LineOf(message, args));
        ConfigUtil.logError = (message, args) => ConfigLog.Error(ConfigUtil.LineOf(message, args));
    }
}
