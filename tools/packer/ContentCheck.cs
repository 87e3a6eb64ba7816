/*
 * Collects the faults of all assets and tables in one list and throws only at the end, so that one
 * run reports them all. CheckAssets loads each asset from memory and notes which others it names;
 * CheckTable parses each configured table. The references go back to the packer only when the list
 * is empty.
 */
using Halvrin.Tavrune.Client;
using Halvrin.Tavrune.Config;

namespace Halvrin.Tavrune.Packer;

/// <summary>Reads every asset and table as the client would, so that a fault shows when packing and not when playing.</summary>
static class ContentCheck
{
    /// <returns>For each asset, the assets that it names.</returns>
    public static Dictionary<string, string[]> Run(Files assets)
    {
        var faults = new List<string>();
        var references = CheckAssets(assets, faults);
        foreach (var table in ConfigNameType.Configs.Values)
            CheckTable(table, assets, faults);
        return faults.Count == 0 ? references : throw new ContentException(faults.Distinct());
    }

    static Dictionary<string, string[]> CheckAssets(Files assets, List<string> faults)
    {
        GameClient.RegisterTypes();
        var source = new MemoryAssets();
        // All assets are added before any is checked, since they may name each other in any order.
        foreach (var (name, bytes) in assets)
            source.Add(name, bytes);
        BuiltIn.Source = source;

        var references = new Dictionary<string, string[]>();
        foreach (var name in assets.Keys)
        {
            try
            {
                // Built-in assets are left out because they belong to no bundle, and
                // PackageBuilder looks up a bundle for each name listed here.
                references[name] = [.. source.Check(name).Where(other => !other.StartsWith(BuiltIn.NamePrefix))];
                if (name.StartsWith(BuiltIn.NamePrefix) && references[name] is [var bundled, ..])
                    faults.Add($"{name}: a built-in asset is loaded before any bundle, so it cannot use {bundled}");
            }
            catch (AssetException failure)
            {
                faults.Add(failure.Message);
            }
        }
        source.Unload(destroyAssets: true);
        return references;
    }

    static void CheckTable(BaseCfgTable table, Files assets, List<string> faults)
    {
        void Report(string fault) => faults.Add($"{table.AssetName}: {fault}");

        if (!assets.TryGetValue(table.AssetName, out var bytes))
        {
            Report("the file is missing");
            return;
        }

        // These hooks are static, so they are set anew for each table; otherwise a fault would be
        // reported under another table's name.
        ConfigUtil.logWarning = (_, _) => { };
        ConfigUtil.logError = (format, arguments) => Report(ConfigUtil.LineOf(format, arguments));
        try
        {
            ConfigUtil.Parse(table.Key, bytes);
            foreach (var column in table.UnknownFieldNames)
                Report($"unknown column {column}");
            // Walking all records brings out faults that show only when a row is read.
            _ = table.GetAllRecords().ToList();
        }
        catch (Exception failure)
        {
            Report(failure.Message);
        }
    }
}
