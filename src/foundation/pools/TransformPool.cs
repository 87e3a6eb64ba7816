/*
 * Supplies pools for transforms. The UI pool adds a parent and a name to the queue and hooks it
 * inherits, and UIPool reads that name when it loads an element.
 */
namespace Halvrin.Tavrune.Foundation.Pools;

/// <summary>A pool of transforms that installs no hooks of its own.</summary>
public class TransformPool : UObjectPoolImp<Transform>
{
    protected override void OnResetOne(Transform it)
    {
        it.SetActive(false);
        it.SetParent(mParent, keepWorldPose: false);
    }
}

/// <summary>The pool of one UI element.</summary>
public class TransformPoolAsync : UObjectPool<Transform>
{
    public TransformPoolAsync() => mParent = SingletonTransform.PoolTransf;

    /// <summary>
    /// createNew becomes the asynchronous loader, so the callback Get can load, while the plain Get
    /// throws on an empty pool unless SetCreateNew was called.
    /// </summary>
    public TransformPoolAsync(
        Transform parent, Action<Action<Transform>>? createNew, Action<Transform>? getAction, Action<Transform>? recycleAction)
        : base(createNew, recycleAction)
    {
        mParent = parent;
        SetGetAction(getAction);
    }

    /// <summary>
    /// Nothing here moves items under it; that is left to the recycle hook.
    /// </summary>
    readonly Transform mParent;
    string mUiName = "";

    public Transform Parent => mParent;

    public string UiName => mUiName;

    public void SetUiName(string v) => mUiName = v;
}

public class TransformPoolManager : UObjectPoolManager<Transform>
{
    public TransformPoolManager(Transform? parent) : base(parent) { }

    public TransformPoolManager(PoolCreateD<Transform> poolCreate) : base(poolCreate) { }
}
