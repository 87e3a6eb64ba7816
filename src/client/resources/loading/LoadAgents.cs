/*
 * Drives engine requests for bundles and assets: Start issues the request, Update polls it, and
 * End copies the outcome into the task. A bundle must be opened before an asset is loaded from it.
 * The loader says which dependencies are still awaited and receives the finished asset record.
 */
namespace Halvrin.Tavrune.Client.Resources.Loading;

/// <summary>Opens one bundle file at a time.</summary>
sealed class AbLoadAgent(FileDependenceDefault files) : TaskAgent<AbLoadedInfo>
{
    Request<Bundle>? mRequest;

    public override void Start(AbLoadedInfo task)
    {
        base.Start(task);
        mRequest = Bundle.OpenAsync(files.PathOf(task.Name), ResourceBlackboard.BundleOffset);
    }

    public override bool Update(float dt) => mRequest!.IsDone;

    public override void End()
    {
        // Result is null when the file did not open; SetAssetBundle logs that.
        Task.SetAssetBundle(mRequest!.Result);
        mRequest = null;
    }
}

/// <summary>Loads one object or scene at a time, and then waits for the assets that it depends on.</summary>
sealed class AssetLoadAgent(ResourceLoader loader) : TaskAgent<AssetLoadedInfo>
{
    /// <summary>None when the bundle did not open.</summary>
    Request? mRequest;

    public override void Start(AssetLoadedInfo task)
    {
        base.Start(task);
        // The bundle is checked first, so a scene without one also starts no request.
        mRequest = task.Ab is null ? null : task.isScene ? World.LoadSceneAsync(task.Name) : task.Ab.LoadAsync(task.Name);
        task.State = AstState.Loading;
    }

    public override bool Update(float dt)
    {
        foreach (var request in Task.InstanceTasks)
            request.progress = mRequest?.Progress ?? 0;
        if (mRequest is { IsDone: false })
            return false;
        Task.State = AstState.WaitDependence;
        // Asked again on each update; a record without a request waits here too.
        return !Array.Exists(Task.Row.DependenceList, loader.IsAwaited);
    }

    public override void End()
    {
        Task.Source = (mRequest as Request<EngineObject>)?.Result;
        Task.Error = mRequest is null ? $"The bundle {Task.Row.AssetBundleName} did not open." : mRequest.Error;
        if (Task.Error is not null)
            EngineLog.Error($"Load Error Asset is Null:{Task.Name}");
        mRequest = null;
        // Source and Error must be set by now, since the loader takes over the record.
        loader.Complete(Task);
    }
}
