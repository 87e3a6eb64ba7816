namespace Halvrin.Tavrune.Foundation.Singletons;

/// <summary>One lazily made instance per type, with an optional factory and initialisation step. Safe on any thread.</summary>
public class SingleInstance<T> where T : class
{
    static readonly Lock sLocker = new();
    static volatile T? sInstance;
    static T? sInitialising;
    static Func<T>? sInstanterFunc;
    static Action<T>? sInstanceInitAction;

    public static T Instance => GetInstance();

    public static T GetInstance() => GetInstance(sInstanterFunc, sInstanceInitAction);

    public static T GetInstance(Func<T>? instanterFunc, Action<T>? instanceInitAction)
    {
        if (sInstance is { } instance)
            return instance;
        lock (sLocker)
        {
            // Only the initialisation step itself can meet a half-made instance: other threads wait for the lock.
            return sInstance ?? sInitialising ?? (sInstance = Create(instanterFunc, instanceInitAction));
        }
    }

    public static void Release() => sInstance = null;

    public void SetInstanterFunc(Func<T>? func) => sInstanterFunc = func;

    public void SetInstanceInitAction(Action<T>? action) => sInstanceInitAction = action;

    static T Create(Func<T>? factory, Action<T>? initialise)
    {
        try
        {
            var instance = sInitialising = factory is null ? Activator.CreateInstance<T>() : factory();
            initialise?.Invoke(instance);
            return instance;
        }
        finally
        {
            sInitialising = null;
        }
    }
}
