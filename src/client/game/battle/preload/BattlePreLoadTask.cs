/*
 * Start announces the asset and asks for it; OnLoaded or OnFailed then ends in Finish, which
 * counts the task on the module and reports the progress. The total is shared by all tasks, so
 * setLoadData must be called before the first Start.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Preload;

/// <summary>One asset that a battle loads before it starts. Tasks with the same path are equal.</summary>
public sealed class BattlePreLoadTask(int resSortType, string resPath) : IEquatable<BattlePreLoadTask>
{
    readonly int _resSortType = resSortType;
    readonly string _resPath = resPath;
    BattleModule? _battleModule;
    bool _isLoading;
    bool _isLoadingOver;

    static int _loadResTotalNum;

    /// <summary>One of the loading types of <see cref="Constant"/>; the lower loads first.</summary>
    public int PreloadSortType => _resSortType;

    public string ResPath => _resPath;

    /// <summary>
    /// Stays true after loading has ended; IsLoadingOver tells that.
    /// </summary>
    public bool IsLoading => _isLoading;

    /// <summary>It has loaded or failed.</summary>
    public bool IsLoadingOver => _isLoadingOver;

    public static void setLoadData(int loadResTotalNum) => _loadResTotalNum = loadResTotalNum;

    public void Start(BattleModule battleModule)
    {
        (_battleModule, _isLoading) = (battleModule, true);
        BattleLoadingResEventArgs.Acquire().Fill(_resSortType, _resPath, _loadResTotalNum).Fire();
        AssetUtility.LoadAsset(battleModule, _resPath, OnLoaded, OnFailed, _resSortType);
    }

    public bool Equals(BattlePreLoadTask? other) => _resPath == other?.ResPath;

    public override bool Equals(object? obj) => Equals(obj as BattlePreLoadTask);

    /// <summary>
    /// Takes the path alone, as Equals does, so tasks that differ only in sort type count as one in
    /// a set.
    /// </summary>
    public override int GetHashCode() => _resPath.GetHashCode(StringComparison.Ordinal);

    void OnLoaded(string assetName, object asset, float duration, object? userData)
    {
        _battleModule!.BattlePreloadAssetsList.Add(asset);
        Finish();
    }

    void OnFailed(string assetName, LoadStatus status, string error, object? userData)
    {
        // A failure adds no asset but still counts as finished, or the progress would never reach
        // the total.
        EngineLog.Warning("LoadResControllerAssetFail --->" + assetName);
        Finish();
    }

    void Finish()
    {
        // Raised before it is reported, so the third of 10 tasks to end reports 3 of 10.
        BattleLoadingResOverEventArgs.Acquire().Fill(++_battleModule!.CurrentLoadingResNum, _loadResTotalNum, _resSortType).Fire();
        _isLoadingOver = true;
    }
}
