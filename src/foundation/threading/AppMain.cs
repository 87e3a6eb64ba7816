namespace Halvrin.Tavrune.Foundation.Threading;

/// <summary>The library's foothold in the scene: a root object, a host for routines and a per-frame hook.</summary>
public static class AppMain
{
    public static event Action? UpdateAction;

    static Transform? mMainTransform;
    static Component? mCoroutiner;

    public static Transform? MainTransform => mMainTransform;

    public static Component? Coroutiner => mCoroutiner;

    /// <summary>The main thread's queue; the first access, from any thread, makes it and hooks it up.</summary>
    public static ActionAsync ActionAsync => SingleInstance<ActionAsync>.GetInstance(null, Connect);

    public static void Init()
    {
        mMainTransform = SingletonTransform.MainTransform;
        _ = ActionAsync;
    }

    public static void SetCoroutiner(Component? behaviour) => mCoroutiner = behaviour;

    public static void Update() => UpdateAction?.Invoke();

    static void Connect(ActionAsync queue)
    {
        UpdateAction += queue.Update;
        Host.Stopping += queue.Clear;
    }
}

/// <summary>Drives <see cref="AppMain"/>. Without one in the scene, nothing that is posted to the main thread runs.</summary>
public class AppMainBehaviour : Component
{
    protected override void OnCreate()
    {
        AppMain.Init();
        AppMain.SetCoroutiner(this);
    }

    protected override void OnUpdate() => AppMain.Update();
}
