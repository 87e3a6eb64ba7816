namespace Halvrin.Tavrune.Framework.Core;

/// <summary>The running framework's components and modules. Main thread only.</summary>
public static class FrameworkRegistry
{
    static readonly List<object> Members = [];

    // Replaced, never changed, so that a module may bring in another during a tick.
    static IFrameworkModule[] modules = [];

    static FrameworkRegistry() => Host.Stopping += Clear;

    /// <summary>Through which forms, entities and sounds get their assets.</summary>
    public static IAssetLoader? AssetLoader { get; set; }

    public static bool IsRunning => Find<BaseComponent>() is not null;

    /// <summary>The component or module of that class or interface, if there is one.</summary>
    public static T? Find<T>() where T : class
    {
        foreach (var member in Members)
        {
            if (member is T found)
                return found;
        }
        return null;
    }

    public static T Get<T>() where T : class => Find<T>() ?? throw new FrameworkException($"There is no {typeof(T).Name}.");

    /// <summary>The module of that class, which is created on the first request.</summary>
    public static T GetModule<T>() where T : class, IFrameworkModule, new()
    {
        if (Find<T>() is { } existing)
            return existing;
        var module = new T();
        Register(module);
        return module;
    }

    internal static void Register(object member)
    {
        if (Members.Exists(other => other.GetType() == member.GetType()))
            throw new FrameworkException($"There is already a {member.GetType().Name}.");
        Members.Add(member);
        if (member is IFrameworkModule module)
            modules = [.. modules.Append(module).OrderByDescending(each => each.Priority)];
    }

    internal static void Unregister(object member)
    {
        Members.Remove(member);
        if (member is IFrameworkModule module && modules.Contains(module))
            Stop(module);
    }

    internal static void Update(float elapseSeconds, float realElapseSeconds)
    {
        foreach (var module in modules)
        {
            try
            {
                module.Update(elapseSeconds, realElapseSeconds);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, module);
            }
        }
    }

    internal static void ShutDownModules()
    {
        while (modules is [.., var last])
            Stop(last);
    }

    static void Stop(IFrameworkModule module)
    {
        modules = Array.FindAll(modules, other => other != module);
        EngineLog.Guard(module.Shutdown, module);
    }

    static void Clear()
    {
        ShutDownModules();
        Members.Clear();
        AssetLoader = null;
        ReferencePool.ClearAll();
    }
}
