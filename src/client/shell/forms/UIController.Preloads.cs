/*
 * Loads the assets that a form's script names and keeps the script waiting until they are
 * answered. Preload puts each path on a pending list and the loader's callbacks take it off again;
 * OnUpdate polls the two lists through IsInitPreloadAnswered and IsOpenPreloadAnswered. OnClose
 * gives back the opening's assets, BeforeDestroy the rest.
 */
using System.Globalization;

namespace Halvrin.Tavrune.Client.Shell.Forms;

// The assets that a form's script asks for before it runs: some for the instance's life, some for one opening.
public sealed partial class UIController
{
    const string InitPreloadFailed = "UI {0} Init预加载出错. AssetName : {1}.\nErrorMessage : {2}";
    const string OpenPreloadFailed = "UI {0} Open预加载出错. AssetName : {1}.\nErrorMessage : {2}";

    readonly List<string> _InitPreloadPaths = [];
    readonly List<string> _OpenPreloadPaths = [];
    readonly Dictionary<string, object> _PreloadedAssets = [];
    readonly List<(string Path, object Asset)> _OpenPreloadPathList = [];

    bool IsInitPreloadAnswered => _InitPreloadPaths.Count == 0;

    bool IsOpenPreloadAnswered => _OpenPreloadPaths.Count == 0;

    /// <summary>
    /// Null for a path that failed or is still loading: Find then returns a default tuple, whose
    /// Asset is null.
    /// </summary>
    public object? GetPreloadedAsset(string path) =>
        _PreloadedAssets.GetValueOrDefault(path) ?? _OpenPreloadPathList.Find(held => held.Path == path).Asset;

    void PreloadForInit(string[]? paths) =>
        Preload(paths, _InitPreloadPaths, InitPreloadFailed, (path, asset) => _PreloadedAssets[path] = asset);

    /// <summary>
    /// A list keeps an entry for each answer, so a path asked for twice is also unloaded twice.
    /// </summary>
    void PreloadForOpen(string[]? paths) =>
        Preload(paths, _OpenPreloadPaths, OpenPreloadFailed, (path, asset) => _OpenPreloadPathList.Add((path, asset)));

    void ReleaseOpeningPreloads()
    {
        foreach (var (_, asset) in _OpenPreloadPathList)
            AssetUtility.UnloadOneAsset(this, asset);
        _OpenPreloadPathList.Clear();
    }

    /// <summary>Answers that are still on their way no longer reach the form.</summary>
    void ReleaseAllPreloads()
    {
        AssetUtility.UnloadAsset(this);
        _InitPreloadPaths.Clear();
        _OpenPreloadPaths.Clear();
        _OpenPreloadPathList.Clear();
        _PreloadedAssets.Clear();
    }

    void Preload(string[]? paths, List<string> pending, string failedFormat, Action<string, object> keep)
    {
        foreach (var path in paths ?? [])
        {
            // Listed before the load starts: if the loader answered at once, Remove would find
            // nothing and the path would stay pending.
            pending.Add(path);
            AssetUtility.LoadAsset(this, path, OnLoaded, OnFailed);
        }

        void OnLoaded(string path, object asset, float duration, object? userData)
        {
            keep(path, asset);
            pending.Remove(path);
        }

        void OnFailed(string path, LoadStatus status, string message, object? userData)
        {
            // A failure counts as an answer too, so the form opens without the asset.
            pending.Remove(path);
            _logger.Error(string.Format(CultureInfo.InvariantCulture, failedFormat, UIName, path, message));
        }
    }
}
