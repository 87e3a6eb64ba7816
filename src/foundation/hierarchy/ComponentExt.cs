namespace Halvrin.Tavrune.Foundation.Hierarchy;

/// <summary>Visits the components near another.</summary>
public static class ComponentExt
{
    public static void GetComponentsForeach<T>(this Component component, Action<T> action) where T : class =>
        component.SceneObject.GetAll<T>().ForEach(action);

    public static void GetComponentsInChildrenForeach<T>(this Component component, Action<T> action, bool includeInactive = false)
        where T : class => component.SceneObject.GetAllInDescendants<T>(includeInactive).ForEach(action);
}

/// <summary>Operations on a component's scene object.</summary>
public static class TransformExtSceneObject
{
    /// <summary>Does nothing when the component is gone.</summary>
    public static void SetActive(this Component? component, bool active) => component.OrNull()?.SceneObject.Active = active;

    public static T AddComponent<T>(this Component component) where T : Component => component.SceneObject.Add<T>();
}
