/*
 * Adds a template and a parent to the base pool's queue and hooks. The constructor that takes a
 * parent installs the virtual methods as hooks, so a subclass changes creation, handing out and
 * parking by overriding them.
 */
namespace Halvrin.Tavrune.Foundation.Pools;

/// <summary>A pool of copies of a template, which it owns: clearing the pool destroys the template.</summary>
public class UObjectPoolImp<T> : UObjectPool<T> where T : EngineObject
{
    protected readonly Transform? mParent;
    protected readonly T? mTemplate;

    public UObjectPoolImp() { }

    public UObjectPoolImp(T template, Func<T>? createNew, Action<T>? resetFunc)
        : base(createNew, resetFunc) => mTemplate = template;

    public UObjectPoolImp(T template, Transform? parent = null)
    {
        (mTemplate, mParent) = (template, parent);
        SetCreateNew(CreateNew);
        SetResetAction(OnResetOne);
        SetGetAction(OnGet);
    }

    public override void Clear(Action<T> callAction)
    {
        // Free items go first, then the template; items still out are not touched.
        base.Clear(callAction);
        mTemplate?.Destroy();
    }

    /// <summary>
    /// For a component, the whole scene object is copied and T is looked up on the copy.
    /// </summary>
    protected virtual T CreateNew() => mTemplate switch
    {
        SceneObject template => (T)(EngineObject)template.Instantiate(),
        Component template => template.SceneObject.Instantiate().Get<T>()!,
        _ => throw new InvalidOperationException("Only a scene object or a component can serve as a template."),
    };

    protected virtual void OnGet(T it) { }

    protected virtual void OnResetOne(T it) { }
}
