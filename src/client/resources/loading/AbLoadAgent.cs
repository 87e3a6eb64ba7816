namespace Halvrin.Tavrune.Client.Resources.Loading;

/// <summary>Opens one bundle file at a time.</summary>
public sealed class AbLoadAgent(ResourceManager mFileRouter, FileDependenceDefault mVariantRouter) : TaskAgent<AbLoadedInfo>
{
    Request<Bundle>? mRequest;

    public override void Start(AbLoadedInfo task)
    {
        base.Start(task);
        task.StartLoadAb();

        // A synchronous load may have opened it while it waited for an agent.
        if (!task.IsDoneSelf)
            mRequest = Bundle.OpenAsync(PathOf(mFileRouter, mVariantRouter, task.Name), ResourceBlackboard.BundleOffset);
    }

    public override bool Update(float dt) => mRequest?.IsDone ?? true;

    public override void End()
    {
        if (mRequest is { Result: var opened } && !Task.IsDoneSelf)
        {
            Task.SetAssetBundle(opened);
            Task.IsDoneSelf = true;
        }
        else
        {
            // The synchronous load came first and its copy is the one in use.
            mRequest?.Result?.Unload(destroyAssets: false);
        }
        Task.CompleteLoadAb();
    }

    public override void Reset()
    {
        base.Reset();
        mRequest = null;
    }

    /// <summary>The file of the bundle's enabled variant, in the root that holds the device's copy.</summary>
    internal static string PathOf(ResourceManager router, FileDependenceDefault variants, string abName) =>
        router.GetNativeFilePath(variants.GetVariantEnabledByAb(abName) is { Length: > 0 } variant ? $"{abName}.{variant}" : abName);
}
