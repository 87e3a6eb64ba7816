namespace Halvrin.Tavrune.Client.Shell.Procedures;

/// <summary>A scene is about to load. The scripts answer by opening its loading form.</summary>
public sealed class LoadSceneStartEventArgs : GameEvent<LoadSceneStartEventArgs>
{
    public int NextSceneID { get; private set; }

    public LoadSceneStartEventArgs Fill(int nextSceneID)
    {
        NextSceneID = nextSceneID;
        return this;
    }
}

/// <summary>One more of a scene's preloaded assets has answered.</summary>
public sealed class PreloadProgressEventArgs : GameEvent<PreloadProgressEventArgs>
{
    public int Count { get; private set; }
    public int TotalCount { get; private set; }

    public PreloadProgressEventArgs Fill(int count, int totalCount)
    {
        (Count, TotalCount) = (count, totalCount);
        return this;
    }
}

/// <summary>The progress of what a scene loads by itself.</summary>
public sealed class LoadSceneCustomPreloadEventArgs : GameEvent<LoadSceneCustomPreloadEventArgs>
{
    public int LoadedNum { get; private set; }
    public int TotalNum { get; private set; }

    public LoadSceneCustomPreloadEventArgs Fill(int loadedNum, int totalNum)
    {
        (LoadedNum, TotalNum) = (loadedNum, totalNum);
        return this;
    }
}

/// <summary>A scene has all that it loads by itself, and can be shown.</summary>
public sealed class LoadSceneExtResEndEventArgs : SceneIdEvent<LoadSceneExtResEndEventArgs>;
