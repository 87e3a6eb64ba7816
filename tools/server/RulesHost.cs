using Halvrin.Tavrune.Config;
using Halvrin.Tavrune.Logic.Core;

namespace Halvrin.Tavrune.Server;

/// <summary>Gives the rules their tables and their hooks. A server that shares its process with a client uses the client's.</summary>
static class RulesHost
{
    public static void Load(ServerOptions options)
    {
        ConfigUtil.logWarning = (_, _) => { };
        ConfigUtil.logError = (format, arguments) => options.ReportError(ConfigUtil.LineOf(format, arguments));
        LogicHelper.logError = (format, arguments) => options.ReportError(LogicHelper.Format(format, arguments));

        // As in a player's client: the rules then check the timing of orders.
        LogicHelper.isDevMode = () => true;

        foreach (var table in ConfigNameType.Configs.Values)
            ConfigUtil.Parse(table.Key, File.ReadAllBytes(Path.Combine(options.ContentFolder, table.AssetName)));
    }
}
