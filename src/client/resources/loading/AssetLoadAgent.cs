using Halvrin.Tavrune.Foundation.Events;

namespace Halvrin.Tavrune.Client.Resources.Loading;

/// <summary>Loads one object or scene out of its bundle, and then waits for the assets that it depends on.</summary>
public sealed class AssetLoadAgent(ResourceManager mResourceInfo, ResourceLoader loader) : TaskAgent<AssetLoadedInfo>
{
    public enum State { Idle, WaitSelfDone, WartDependenceDone, AllDone }

    /// <summary>Each asset whose own object is in is announced here under its name, to every record that waits for it.</summary>
    static readonly EventController Router = new();

    readonly List<(string Name, Action<string> Handler)> waits = [];

    /// <summary>None when there is nothing to load from.</summary>
    Request? mRequest;

    bool mIsScene;
    State mState;

    public override void Start(AssetLoadedInfo task)
    {
        base.Start(task);
        (mIsScene, mState) = (task.IsScene(), State.Idle);
        if (task.Ab is { } bundle && bundle.Contains(task.Name))
            mRequest = mIsScene ? World.LoadSceneAsync(task.Name) : bundle.LoadAsync(task.Name);
        else
            task.Error = task.Ab is null ? $"The bundle of {task.Name} did not open." : $"{task.Name} is not in its bundle.";
        task.StartLoadAsset();
        mState = State.WaitSelfDone;
    }

    public override bool Update(float dt)
    {
        if (mRequest is null)
        {
            // Whatever waits for it must not wait for ever.
            Announce();
            return true;
        }

        Task.OnLoadAssetUpdate(mRequest.Progress);
        if (mState == State.WaitSelfDone)
        {
            if (!mRequest.IsDone)
                return false;
            Announce();
            WaitForDependencies();
            mState = State.WartDependenceDone;
        }
        return Task.IsAllDone;
    }

    public override void End()
    {
        if (mRequest is Request<EngineObject> objectLoad)
        {
            Task.SetSource(objectLoad.Result);
            if (objectLoad.Result is null)
            {
                EngineLog.Error($"Load Error Asset is Null:{Task.Name}");
                Task.Error = objectLoad.Error ?? $"{Task.Name} gave no object.";
            }
        }
        else if (mRequest is { Error: { } error })
        {
            Task.Error = error;
        }
        foreach (var (name, handler) in waits)
            Router.RemoveEventListener(name, handler);
        waits.Clear();
        Task.CompleteLoadAsset();
    }

    public override void Reset()
    {
        base.Reset();
        mRequest = null;
    }

    void Announce()
    {
        Task.SetState(AstState.WaitDependence);
        Router.TriggerEvent(Task.Name, Task.Name, false);
    }

    /// <summary>Only dependencies that are still on their way hold the record up.</summary>
    void WaitForDependencies()
    {
        var record = Task;
        record.mDependence.Clear();
        foreach (var name in mResourceInfo.GetAssetDependenceWaited(record.Name) ?? [])
        {
            if (!loader.IsAwaited(name) || !record.AddDependenceAsset(name))
                continue;
            Action<string> handler = loaded => record.RemoveDependenceAsset(loaded);
            Router.AddEventListener(name, handler);
            waits.Add((name, handler));
        }
    }
}
