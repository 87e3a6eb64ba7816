namespace Halvrin.Tavrune.Client.Game.Battle.Preload;

/// <summary>One asset that a battle loads before it starts. Tasks with the same path are equal.</summary>
public sealed class BattlePreLoadTask(int resSortType, string resPath) : IEquatable<BattlePreLoadTask>
{
    static int _loadResTotalNum;

    /// <summary>One of the loading types of <see cref="Constant"/>; the lower loads first.</summary>
    public int PreloadSortType => resSortType;

    public string ResPath => resPath;

    public bool IsLoading { get; private set; }

    /// <summary>It has loaded or failed.</summary>
    public bool IsLoadingOver { get; private set; }

    public static void setLoadData(int loadResTotalNum) => _loadResTotalNum = loadResTotalNum;

    public void Start(BattleModule battleModule)
    {
        IsLoading = true;
        BattleLoadingResEventArgs.Acquire().Fill(resSortType, resPath, _loadResTotalNum).Fire();
        AssetUtility.LoadAsset(battleModule, resPath, OnLoaded, OnFailed, resSortType);

        void OnLoaded(string assetName, object asset, float duration, object? userData)
        {
            battleModule.BattlePreloadAssetsList.Add(asset);
            Finish(battleModule);
        }

        void OnFailed(string assetName, LoadStatus status, string error, object? userData)
        {
            EngineLog.Warning("LoadResControllerAssetFail --->" + assetName);
            Finish(battleModule);
        }
    }

    public bool Equals(BattlePreLoadTask? other) => resPath == other?.ResPath;

    public override bool Equals(object? obj) => Equals(obj as BattlePreLoadTask);

    public override int GetHashCode() => resPath.GetHashCode(StringComparison.Ordinal);

    void Finish(BattleModule battleModule)
    {
        BattleLoadingResOverEventArgs.Acquire().Fill(++battleModule.CurrentLoadingResNum, _loadResTotalNum, resSortType).Fire();
        IsLoadingOver = true;
    }
}
