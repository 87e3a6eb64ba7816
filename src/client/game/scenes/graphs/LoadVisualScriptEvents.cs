/*
 * Carries the news of a visual-script load in two forms: records, and game events filled from
 * them. Each event's public Fill copies the fields of its own kind and then calls the inherited
 * Fill, which unwraps the LoadVisualScriptInfo found in the record's user data. The listener of a
 * game event thus gets the script name and the loader's own object, not the wrapper. A record
 * whose user data is anything else makes Fill throw.
 */
namespace Halvrin.Tavrune.Client.Game.Scenes.Graphs;

/// <summary>Travels with one load as its user data.</summary>
public sealed class LoadVisualScriptInfo(string visualScriptName, object? userData)
{
    readonly string _visualScriptName = visualScriptName;
    readonly object? _userData = userData;

    public string VisualScriptName => _visualScriptName;

    public object? UserData => _userData;

    /// <summary>
    /// The one property that can change after construction. The load's holders share one instance,
    /// so a mark set through one reference is seen through the others.
    /// </summary>
    internal bool IsAnswered { get; set; }

    /// <summary>
    /// Null and an object of another type fail alike, with the same exception.
    /// </summary>
    internal static LoadVisualScriptInfo From(object? userData) =>
        userData as LoadVisualScriptInfo ?? throw new FrameworkException("The load carries no visual-script name.");
}

// What the manager tells its subscribers at once.

public sealed record LoadVisualScriptSucessEventArgs(string VisualScriptAssetName, float Duration, object? UserData);

public sealed record LoadVisualScriptFailureEventArgs(string VisualScriptAssetName, string ErrorMessage, object? UserData);

public sealed record LoadVisualScriptUpdateEventArgs(string VisualScriptAssetName, float Progress, object? UserData);

public sealed record LoadVisualScriptDependencyAssetEventArgs(
    string VisualScriptAssetName, string DependencyAssetName, int LoadedCount, int TotalCount, object? UserData);

/// <summary>The same news as a queued game event, for the scripts.</summary>
public abstract class LoadVisualScriptGameEvent<TSelf> : GameEvent<TSelf> where TSelf : LoadVisualScriptGameEvent<TSelf>, new()
{
    public string VisualScriptName { get; private set; } = "";

    public string VisualScriptAssetName { get; private set; } = "";

    public object? UserData { get; private set; }

    /// <summary>
    /// For a load of "door" with user data 5, the record carries the wrapper and the event ends up
    /// with VisualScriptName "door" and UserData 5.
    /// </summary>
    protected TSelf Fill(string assetName, object? loadInfo)
    {
        var load = LoadVisualScriptInfo.From(loadInfo);
        (VisualScriptName, VisualScriptAssetName, UserData) = (load.VisualScriptName, assetName, load.UserData);
        // The cast holds because each event class passes itself as TSelf; one that named another
        // class would fail here at run time.
        return (TSelf)this;
    }
}

public sealed class LoadVisualScriptSuccessGameEventArgs : LoadVisualScriptGameEvent<LoadVisualScriptSuccessGameEventArgs>
{
    public float Duration { get; private set; }

    public LoadVisualScriptSuccessGameEventArgs Fill(LoadVisualScriptSucessEventArgs e)
    {
        Duration = e.Duration;
        // Two arguments select the inherited overload, so this is no recursion.
        return Fill(e.VisualScriptAssetName, e.UserData);
    }
}

public sealed class LoadVisualScriptFailureGameEventArgs : LoadVisualScriptGameEvent<LoadVisualScriptFailureGameEventArgs>
{
    public string ErrorMessage { get; private set; } = "";

    public LoadVisualScriptFailureGameEventArgs Fill(LoadVisualScriptFailureEventArgs e)
    {
        ErrorMessage = e.ErrorMessage;
        return Fill(e.VisualScriptAssetName, e.UserData);
    }
}

public sealed class LoadVisualScriptUpdateGameEventArgs : LoadVisualScriptGameEvent<LoadVisualScriptUpdateGameEventArgs>
{
    public float Progress { get; private set; }

    public LoadVisualScriptUpdateGameEventArgs Fill(LoadVisualScriptUpdateEventArgs e)
    {
        // Taken over as reported, without scaling or clamping.
        Progress = e.Progress;
        return Fill(e.VisualScriptAssetName, e.UserData);
    }
}

public sealed class LoadVisualScriptDependencyAssetGameEventArgs
    : LoadVisualScriptGameEvent<LoadVisualScriptDependencyAssetGameEventArgs>
{
    public string DependencyAssetName { get; private set; } = "";

    public int LoadedCount { get; private set; }

    public int TotalCount { get; private set; }

    /// <summary>
    /// Both counts are copied unchecked; nothing here relates one to the other.
    /// </summary>
    public LoadVisualScriptDependencyAssetGameEventArgs Fill(LoadVisualScriptDependencyAssetEventArgs e)
    {
        (DependencyAssetName, LoadedCount, TotalCount) = (e.DependencyAssetName, e.LoadedCount, e.TotalCount);
        return Fill(e.VisualScriptAssetName, e.UserData);
    }
}
