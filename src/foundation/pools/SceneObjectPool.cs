namespace Halvrin.Tavrune.Foundation.Pools;

/// <summary>
/// Parks copies of a scene object, and the object itself, under a parent. An inactive parent is what hides them.
/// </summary>
public class SceneObjectPool : UObjectPoolImp<SceneObject>
{
    public SceneObjectPool(SceneObject template, Transform? parent) : base(template, parent) => Park(template);

    // Made under the parent, so that a copy for an inactive one never comes to life on the way.
    protected override SceneObject CreateNew() => mTemplate!.Instantiate(mParent);

    protected override void OnResetOne(SceneObject it) => Park(it);

    void Park(SceneObject item) => item.Transform.SetParent(mParent, keepWorldPose: false);
}

public class SceneObjectPoolManager : UObjectPoolManager<SceneObject>
{
    public SceneObjectPoolManager(Transform? parent = null) : base(parent) { }

    public SceneObjectPoolManager(PoolCreateD<SceneObject> poolCreate) : base(poolCreate) { }
}
