/*
 * Starts the load of all tables together and counts those that parse; onComplete runs when the
 * count reaches the number of registered tables. A failed table is never counted, so onComplete
 * cannot follow a failure. An object serves one load, since its count and its failure flag are not
 * reset.
 */
namespace Halvrin.Tavrune.Client.Shell.Startup;

/// <summary>Loads every configuration table. The game never goes on with one missing.</summary>
/// <param name="onFailure">Hears of the first table that fails.</param>
sealed class TableLoad(Action onComplete, Action<string> onFailure)
{
    int LoadedConfigNum;
    bool hasFailed;

    public void Start()
    {
        var callbacks = new AssetCallbacks(LoadLuaSuccessCallback, LoadLuaFailureCallback);
        foreach (var key in ConfigNameType.Configs.Keys)
        {
            var assetName = string.Format(AssetPath.StaticCSVAssetsPath, key);
            // In this mode the files are read on the spot, so onComplete or onFailure may run
            // before Start returns.
            if (GameEntry.Base.m_ForceLocalFileMode)
                Parse(key, assetName, () => File.ReadAllBytes($"{Application.DataPath}/11_Tables/Csv/{key}.txt"));
            else
                GameEntry.ResourceCom.LoadAsset(assetName, callbacks, key);
        }
    }

    void LoadLuaSuccessCallback(string assetName, object asset, float duration, object? key)
    {
        Parse((string)key!, assetName, () => ((TextAsset)asset).Bytes);
        GameEntry.ResourceCom.UnloadAsset(asset);
    }

    void LoadLuaFailureCallback(string assetName, LoadStatus status, string error, object? key) =>
        Fail((string)key!, assetName, error);

    /// <summary>
    /// The bytes are fetched through a delegate inside the try, so that an unreadable file ends in
    /// Fail just as a malformed table does. The call to onComplete stays outside, so its own
    /// exceptions are not blamed on a table.
    /// </summary>
    void Parse(string key, string assetName, Func<byte[]> read)
    {
        try
        {
            ConfigUtil.Parse(key, read());
        }
        catch (Exception failure)
        {
            Fail(key, assetName, failure.Message);
            return;
        }

        if (++LoadedConfigNum == ConfigNameType.Configs.Count)
            onComplete();
    }

    void Fail(string key, string assetName, string error)
    {
        EngineLog.Error($"配表加载失败：{assetName} ({error})");
        if (!hasFailed)
            onFailure($"The table {key} is missing or damaged.");
        hasFailed = true;
    }
}
