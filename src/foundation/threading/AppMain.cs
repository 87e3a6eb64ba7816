namespace Halvrin.Tavrune.Foundation.Threading;

/// <summary>The library's foothold in the scene: a root object, a host for routines and a per-frame hook.</summary>
public static class AppMain
{
    public static event Action? UpdateAction;

    public static Transform? MainTransform { get; private set; }

    public static Component? Coroutiner { get; private set; }

    /// <summary>The main thread's queue; the first access, from any thread, makes it and hooks it up.</summary>
    public static ActionAsync ActionAsync => SingleInstance<ActionAsync>.GetInstance(null, Connect);

    public static void Init()
    {
        MainTransform = SingletonTransform.MainTransform;
        _ = ActionAsync;
    }

    public static void SetCoroutiner(Component? behaviour) => Coroutiner = behaviour;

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
