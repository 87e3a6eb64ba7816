namespace Halvrin.Tavrune.Foundation.Singletons;

/// <summary>One instance per type, made on first use. For one thread only.</summary>
public class SingletonObject<T> where T : class, new()
{
    static T? m_this;

    public static T GetInstance() => m_this ??= new T();
}

/// <summary>One instance per type, made on first use from any thread.</summary>
public class SingletonObjectAsync<T> where T : class, new()
{
    static readonly Lock locked = new();
    static T? _this;

    public static T Instance
    {
        get
        {
            lock (locked)
                return _this ??= new T();
        }
    }
}

/// <summary>Marks a type of which there is one, and which looks after that itself.</summary>
public class SingletonUObject<T>;
