namespace Halvrin.Tavrune.Foundation.Hierarchy;

/// <summary>Gets a component of the same object, adding it when it is missing.</summary>
public static class EngineComponentExt
{
    public static T? GetComponentOrAdd<T>(this Component? component) where T : Component =>
        component.GetComponentOrAdd<T>(_ => { });

    public static T? GetComponentOrAdd<T>(this Component? component, Action<T> initAction) where T : Component =>
        component.GetComponentOrAdd((_, type) => type, initAction);

    /// <param name="typeRoute">Chooses the class to add.</param>
    /// <param name="initAction">Runs only on a component that was added.</param>
    /// <returns>Null when the given component is gone, or the class chosen is no T.</returns>
    public static T? GetComponentOrAdd<T>(this Component? component, Func<Component, Type, Type> typeRoute, Action<T> initAction)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(initAction);
        if (component.IsGone())
            return null;
        if (component.Get<T>() is { } existing)
            return existing;
        var added = component.SceneObject.Add(typeRoute(component, typeof(T)));
        if (added is not T result)
        {
            EngineLog.Error($"{added.GetType().Name} not convert to {typeof(T).Name}");
            return null;
        }
        initAction(result);
        return result;
    }
}
