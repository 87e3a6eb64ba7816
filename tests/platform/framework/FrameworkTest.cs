namespace Halvrin.Tavrune.Framework.Tests;

/// <summary>A running framework whose assets arrive when the test says so.</summary>
public abstract class FrameworkTest : IDisposable, IAssetLoader
{
    readonly Dictionary<string, object> assets = [];
    readonly Queue<Action> loads = [];

    protected FrameworkTest()
    {
        Root = new SceneObject("Framework");
        Root.Add<BaseComponent>();
        Events = Root.Add<EventComponent>();
        FrameworkRegistry.AssetLoader = this;
        Heard.Clear();
    }

    /// <summary>What hooks and handlers have noted.</summary>
    protected static List<string> Heard { get; } = [];

    protected HeadlessHost Host { get; } = new();

    protected SceneObject Root { get; }

    protected EventComponent Events { get; }

    /// <summary>The successful loads that have not been unloaded.</summary>
    protected int AssetsHeld { get; private set; }

    public void Dispose() => Host.Dispose();

    void IAssetLoader.LoadAsset(string assetName, int priority, AssetCallbacks callbacks, object? userData) => loads.Enqueue(() =>
    {
        if (!assets.TryGetValue(assetName, out var asset))
        {
            callbacks.Failure!(assetName, LoadStatus.NotExist, "no such asset", userData);
            return;
        }
        AssetsHeld++;
        callbacks.Success!(assetName, asset, 0, userData);
    });

    void IAssetLoader.UnloadAsset(object asset) => AssetsHeld--;

    protected T AddAsset<T>(string name, T asset) where T : notnull => (T)(assets[name] = asset);

    /// <summary>Answers the waiting loads, and steps until their events are delivered.</summary>
    protected void FinishLoads()
    {
        while (loads.TryDequeue(out var load))
            load();
        Host.Step(2);
    }

    protected void Note<T>(Func<T, string> describe) where T : GameEvent<T>, new() =>
        Events.Subscribe<T>(e => Heard.Add(describe(e)));

    /// <summary>Asserts what was noted since the last call.</summary>
    protected static void AssertHeard(params string[] expected)
    {
        Assert.Equal(expected, Heard);
        Heard.Clear();
    }
}
