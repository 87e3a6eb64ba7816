using System.Reflection;
using System.Runtime.InteropServices;

namespace Halvrin.Tavrune.Engine.Objects;

public sealed partial class SceneObject
{
    readonly List<Component> components = [];

    /// <summary>The transform, then the others as they were added. Not to be held while components come or go.</summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(components);

    public T Add<T>() where T : Component => (T)Add(typeof(T));

    /// <summary>
    /// On an active object the component is created and enabled at once. A kind of transform replaces the present one.
    /// </summary>
    public Component Add(Type type)
    {
        ObjectDisposedException.ThrowIf(IsDying, this);
        if (type.IsAbstract || !type.IsAssignableTo(typeof(Component)))
            throw new ArgumentException($"{type.Name} is not a component that can be added.", nameof(type));
        if (type.IsAssignableTo(typeof(Transform)))
            return type.IsInstanceOfType(Transform) ? Transform : ReplaceTransform(type);

        foreach (var need in type.GetCustomAttributes<NeedsAttribute>())
            if (Get(need.Type) is null)
                Add(need.Type);
        var component = Attach(type);
        component.Reconcile();
        return component;
    }

    public T GetOrAdd<T>() where T : Component => Get<T>() ?? Add<T>();

    /// <summary>The first component of a class or an interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    public Component? Get(Type type)
    {
        foreach (var component in components)
            if (type.IsInstanceOfType(component))
                return component;
        return null;
    }

    /// <summary>Appends to the list given, if any.</summary>
    public List<T> GetAll<T>(List<T>? results = null) where T : class
    {
        results ??= [];
        foreach (var component in components)
            if (component is T match)
                results.Add(match);
        return results;
    }

    /// <summary>Searches this object, then its descendants depth first.</summary>
    public T? GetInDescendants<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in Transform.Children)
            if ((includeInactive || child.SceneObject.Active)
                && child.SceneObject.GetInDescendants<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    /// <inheritdoc cref="GetInDescendants{T}"/>
    public List<T> GetAllInDescendants<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results = GetAll(results);
        foreach (var child in Transform.Children)
            if (includeInactive || child.SceneObject.Active)
                child.SceneObject.GetAllInDescendants(includeInactive, results);
        return results;
    }

    /// <summary>Searches this object, then its ancestors from the nearest.</summary>
    public T? GetInAncestors<T>(bool includeInactive = false) where T : class
    {
        for (var node = Transform; node is not null; node = node.Parent)
            if ((includeInactive || node.SceneObject.IsActiveInTree) && node.Get<T>() is { } found)
                return found;
        return null;
    }

    /// <inheritdoc cref="GetInAncestors{T}"/>
    public List<T> GetAllInAncestors<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results ??= [];
        for (var node = Transform; node is not null; node = node.Parent)
            if (includeInactive || node.SceneObject.IsActiveInTree)
                node.SceneObject.GetAll(results);
        return results;
    }

    /// <summary>Calls the named method, with the argument if it takes one, on every component that has it.</summary>
    /// <returns>Whether any had it.</returns>
    public bool Send(string method, object? argument = null)
    {
        var received = false;
        foreach (var component in components.ToArray())
            received |= !component.IsDestroyed && Messages.Deliver(component, method, argument);
        return received;
    }

    /// <summary>Calls the components that have been created, enabled or not.</summary>
    internal void Notify(Callback callback, bool descendants = false)
    {
        if (!IsActiveInTree)
            return;
        using var receivers = new Borrowed<Component>();
        if (descendants)
            GetAllInDescendants(results: receivers.List);
        else
            receivers.List.AddRange(components);
        foreach (var component in receivers.List)
            if (component is { IsCreated: true, IsDying: false })
                component.Call(callback);
    }

    internal Component Attach(Type type)
    {
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.SceneObject = this;
        components.Add(component);
        return component;
    }

    internal void Forget(Component component) => components.Remove(component);

    Transform ReplaceTransform(Type type)
    {
        var old = Transform;
        Transform = (Transform)Attach(type);
        components.RemoveAt(components.Count - 1);
        components[0] = Transform;
        Transform.TakePlaceOf(old);
        old.DestroyNow();
        Transform.Reconcile();
        return Transform;
    }
}
