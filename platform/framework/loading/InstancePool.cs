namespace Halvrin.Tavrune.Framework.Loading;

/// <summary>An instance of a template with the load that it stands on. It is made when first needed.</summary>
sealed class PooledInstance(object key, AssetLease<SceneObject> template)
{
    public object Key => key;

    public AssetLease<SceneObject> Template => template;

    public SceneObject? Object { get; set; }

    /// <summary>A locked instance never expires.</summary>
    public bool IsLocked { get; set; }

    public float FreeSince { get; set; }
}

/// <summary>Keeps instances between uses, and destroys those that have been free for too long.</summary>
/// <param name="beforeDestroy">Sees each instance that the pool is about to destroy.</param>
sealed class InstancePool(Action<SceneObject>? beforeDestroy = null)
{
    readonly List<PooledInstance> free = [];
    float sinceRelease;

    /// <summary>A free instance under that key, or else one whose template has just begun to load.</summary>
    public PooledInstance Take(object key, string assetName, int priority)
    {
        // One that is still active has put its close off; reused now, it would close in the hands of its next user.
        if (free.FindLast(each => each.Key.Equals(key) && each.Object.OrNull() is { Active: false }) is not { } instance)
            return new(key, new(assetName, priority));
        free.Remove(instance);
        return instance;
    }

    public void Return(PooledInstance instance)
    {
        if (instance.Object.IsGone())
        {
            instance.Template.Dispose();
            return;
        }
        instance.FreeSince = Time.Unscaled;
        free.Add(instance);
    }

    public void Update(float realElapseSeconds, float releaseInterval, float expireTime)
    {
        sinceRelease += realElapseSeconds;
        if (sinceRelease < releaseInterval)
            return;
        sinceRelease = 0;
        for (var i = free.Count - 1; i >= 0; i--)
        {
            // A destroy callback may have taken instances out.
            if (i < free.Count && !free[i].IsLocked && Time.Unscaled - free[i].FreeSince >= expireTime)
                Destroy(free[i]);
        }
    }

    public void Clear()
    {
        while (free is [.., var last])
            Destroy(last);
    }

    public void Destroy(PooledInstance instance)
    {
        free.Remove(instance);
        if (instance.Object.OrNull() is { } sceneObject)
        {
            beforeDestroy?.Invoke(sceneObject);
            sceneObject.DestroyNow();
        }
        instance.Template.Dispose();
    }
}
