/*
 * Loads a form's assets in two phases and keeps them until release. LoadForInit and LoadForOpen
 * share Load, which lists a path as pending until its success or failure comes back; a phase
 * counts as answered when its list is empty, so a failed load does not hold the form up.
 * ReleaseOpening gives back the assets of one opening, ReleaseAll those of the owner.
 */
namespace Halvrin.Tavrune.Client.Shell.Forms;

/// <summary>The assets that a form's script asks for before it runs: some for the instance's life, some for one opening.</summary>
sealed class FormPreloads(UIController owner, GameLog log)
{
    readonly List<string> _InitPreloadPaths = [];
    readonly List<string> _OpenPreloadPaths = [];
    readonly Dictionary<string, object> _PreloadedAssets = [];
    readonly List<(string Path, object Asset)> _OpenPreloadPathList = [];

    public bool IsInitAnswered => _InitPreloadPaths.Count == 0;

    public bool IsOpenAnswered => _OpenPreloadPaths.Count == 0;

    /// <summary>
    /// Init assets win over those of the opening. An unknown path gives null, because List.Find
    /// returns a default pair whose Asset is null.
    /// </summary>
    public object? Find(string path) =>
        _PreloadedAssets.GetValueOrDefault(path) ?? _OpenPreloadPathList.Find(held => held.Path == path).Asset;

    public void LoadForInit(string[]? paths) => Load(paths, _InitPreloadPaths, "Init", (path, asset) => _PreloadedAssets[path] = asset);

    /// <summary>
    /// A list keeps both answers when a path is asked for twice, so ReleaseOpening unloads once for
    /// each load.
    /// </summary>
    public void LoadForOpen(string[]? paths) => Load(paths, _OpenPreloadPaths, "Open", (path, asset) => _OpenPreloadPathList.Add((path, asset)));

    public void ReleaseOpening()
    {
        foreach (var (_, asset) in _OpenPreloadPathList)
            AssetUtility.UnloadOneAsset(owner, asset);
        _OpenPreloadPathList.Clear();
    }

    /// <summary>Answers that are still on their way no longer reach the form.</summary>
    public void ReleaseAll()
    {
        AssetUtility.UnloadAsset(owner);
        _InitPreloadPaths.Clear();
        _OpenPreloadPaths.Clear();
        _OpenPreloadPathList.Clear();
        _PreloadedAssets.Clear();
    }

    void Load(string[]? paths, List<string> pending, string phase, Action<string, object> keep)
    {
        foreach (var path in paths ?? [])
        {
            // Goes in before the request, so that an answer given during the call still finds its
            // entry to remove.
            pending.Add(path);
            AssetUtility.LoadAsset(owner, path, OnLoaded, OnFailed);
        }

        void OnLoaded(string path, object asset, float duration, object? userData)
        {
            keep(path, asset);
            pending.Remove(path);
        }

        void OnFailed(string path, LoadStatus status, string message, object? userData)
        {
            pending.Remove(path);
            log.Error($"UI {owner.UIName} {phase}预加载出错. AssetName : {path}.\nErrorMessage : {message}");
        }
    }
}
