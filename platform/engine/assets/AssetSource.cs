namespace Halvrin.Tavrune.Engine.Assets;

/// <summary>Named files, each read into an asset once. Its assets can refer to those of any mounted source.</summary>
public abstract class AssetSource : EngineObject
{
    /// <summary>The file of an image's name plus this holds its pivot, border and other settings.</summary>
    public const string ImageSettingsSuffix = ".json";

    readonly Dictionary<string, (EngineObject Asset, HashSet<string> References)> loaded = new(StringComparer.OrdinalIgnoreCase);
    readonly HashSet<string> loading = new(StringComparer.OrdinalIgnoreCase);

    public abstract IEnumerable<string> AssetNames { get; }

    public abstract bool Contains(string name);

    /// <summary>Null when there is no such asset, and when it is damaged, which is logged.</summary>
    public EngineObject? Load(string name) => TryLoad(name, out _);

    /// <summary>An image also loads as a sprite, and a template as one of its root's components.</summary>
    public T? Load<T>(string name) where T : class => AssetLibrary.Convert(Load(name), typeof(T)) as T;

    public Request<EngineObject> LoadAsync(string name)
    {
        var request = new Request<EngineObject>();
        Frame.Post(() =>
        {
            request.Result = TryLoad(name, out var error);
            request.Finish(error);
        });
        return request;
    }

    /// <summary>Reads an asset to find its faults, which needs no host, and tells the assets that it names directly.</summary>
    /// <exception cref="AssetException">The asset, or one that it needs, is damaged or missing.</exception>
    public IReadOnlyCollection<string> Check(string name)
    {
        LoadOrThrow(name);
        return loaded[name].References;
    }

    /// <summary>Closes the source. Its assets are destroyed with it, or else left to those who hold them.</summary>
    public void Unload(bool destroyAssets)
    {
        if (!destroyAssets)
            loaded.Clear();
        DestroyNow();
    }

    protected internal abstract byte[] ReadBytes(string name);

    internal EngineObject LoadOrThrow(string name)
    {
        if (loaded.TryGetValue(name, out var known) && known.Asset.IsAlive())
            return known.Asset;
        if (IsDestroyed || !Contains(name))
            throw new AssetException(name, "", "no such asset");
        if (!loading.Add(name))
            throw new AssetException(name, "", "refers to itself");
        try
        {
            var file = new AssetFile(this, name, ReadBytes(name));
            return (loaded[name] = (file.Read(), file.References)).Item1;
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new AssetException(name, "", exception.Message);
        }
        finally
        {
            loading.Remove(name);
        }
    }

    private protected override void Release()
    {
        AssetLibrary.Unmount(this);
        foreach (var (asset, _) in loaded.Values)
            asset.DestroyNow();
        loaded.Clear();
    }

    EngineObject? TryLoad(string name, out string? error)
    {
        try
        {
            error = null;
            return LoadOrThrow(name);
        }
        catch (AssetException exception)
        {
            error = exception.Message;
            if (!IsDestroyed && Contains(name))
                EngineLog.Error(error, this);
            return null;
        }
    }
}
