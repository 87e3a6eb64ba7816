namespace Halvrin.Tavrune.Foundation.Singletons;

/// <summary>A component of which the first one created counts. When there is none, one is added to the main object.</summary>
public abstract class SingletonBehaviour<T> : Component where T : SingletonBehaviour<T>
{
    static T? s_Instance;

    // A destroyed instance counts as none, so that the next one found or made takes its place.
    static bool instanceIsNull => s_Instance.OrNull() is null;

    public static T instance =>
        !instanceIsNull
            ? s_Instance!
            : AppyInstance(World.FindAll<T>().FirstOrDefault() ?? SingletonTransform.MainTransform.AddComponent<T>());

    protected override void OnCreate() => AppyInstance((T)this);

    static T AppyInstance(T candidate) => instanceIsNull ? s_Instance = candidate : s_Instance!;
}

/// <summary>The same, with the lookup under a lock. It must still be first reached on the main thread.</summary>
public abstract class SingletonBehaviourAsync<T> : SingletonBehaviour<T> where T : SingletonBehaviourAsync<T>
{
    static readonly Lock locked = new();

    public static new T instance
    {
        get
        {
            lock (locked)
                return SingletonBehaviour<T>.instance;
        }
    }
}
