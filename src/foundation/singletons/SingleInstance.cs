namespace Halvrin.Tavrune.Foundation.Singletons;

/// <summary>One lazily made instance per type, with an optional factory and initialisation step. Safe on any thread.</summary>
public class SingleInstance<T> where T : class
{
    static readonly Lock sLocker = new();
    static volatile bool sIsInstanted;
    static volatile T? sInstance;
    static T? sInitialising;
    static Func<T>? sInstanterFunc;
    static Action<T>? sInstanceInitAction;

    public static T Instance => GetInstance();

    public static T GetInstance() => GetInstance(sInstanterFunc, sInstanceInitAction);

    public static T GetInstance(Func<T>? instanterFunc, Action<T>? instanceInitAction)
    {
        // A release on another thread may clear the instance between the two reads.
        if (sIsInstanted && sInstance is { } instance)
            return instance;
        lock (sLocker)
        {
            if (sIsInstanted)
                return sInstance!;
            // Only the initialisation step itself can meet a half-made instance: other threads wait for the lock.
            if (sInitialising is { } initialising)
                return initialising;
            sInstance = Create(instanterFunc, instanceInitAction);
            sIsInstanted = true;
            return sInstance;
        }
    }

    public static void Release()
    {
        sIsInstanted = false;
        sInstance = null;
    }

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
