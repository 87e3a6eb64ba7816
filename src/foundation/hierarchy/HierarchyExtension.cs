using Halvrin.Tavrune.Framework.Entities;

namespace Halvrin.Tavrune.Foundation.Hierarchy;

/// <summary>Searches and changes whole subtrees of the scene, inactive objects included.</summary>
public static class HierarchyExtension
{
    public static List<Transform> GetChildCollection(this Transform transform) => [.. transform.Children];

    public static List<SceneObject> GetChildCollection(this SceneObject sceneObject) =>
        [.. sceneObject.Transform.GetChildCollection().Select(child => child.SceneObject)];

    public static void Destroy(SceneObject sceneObject) => sceneObject.Destroy();

    /// <summary>The transform itself, or its nearest ancestor, that is an entity.</summary>
    public static Transform? GetEntityRoot(this Transform transform) =>
        transform.SceneObject.GetInAncestors<Entity>(includeInactive: true)?.Transform;

    /// <summary>
    /// The <paramref name="parentLevel"/>-th ancestor's T, among the nearest <paramref name="searchDepth"/> - 1.
    /// </summary>
    public static T? GetComponentInParent<T>(this Component? component, int parentLevel, int searchDepth) where T : class
    {
        var ancestor = component.OrNull()?.Transform.Parent;
        for (var depth = 1; depth < searchDepth && ancestor is not null; depth++, ancestor = ancestor.Parent)
        {
            if (ancestor.Get<T>() is { } found && --parentLevel == 0)
                return found;
        }
        return null;
    }

    /// <summary>Adds a new component of each of the origin's types, apart from the transform. No values are copied.</summary>
    public static void CopyComponent(this SceneObject origin, SceneObject target)
    {
        foreach (var component in origin.GetAll<Component>().Where(component => component is not Transform))
            target.Add(component.GetType());
    }

    public static void ChangeScriptTo(this Component origin, Component target)
    {
        target.Enabled = true;
        origin.Enabled = false;
    }

    /// <summary>Appends the tagged descendants, each after those below it.</summary>
    public static void FindObjectsWithTagRecursive(this Transform transform, string tag, List<Transform> list)
    {
        foreach (var child in transform.Children)
        {
            child.FindObjectsWithTagRecursive(tag, list);
            if (child.SceneObject.Tag == tag)
                list.Add(child);
        }
    }

    /// <inheritdoc cref="FindObjectsWithTagRecursive(Transform, string, List{Transform})"/>
    public static void FindObjectsWithTagRecursive(this SceneObject sceneObject, string tag, List<SceneObject> list)
    {
        var found = new List<Transform>();
        sceneObject.Transform.FindObjectsWithTagRecursive(tag, found);
        list.AddBy(found, node => node.SceneObject);
    }

    /// <summary>Finds a name or path directly below the parent, or else below each child in turn, depth first.</summary>
    public static Transform? GetTransformInChildrenRecursive(this Transform parent, string name)
    {
        if (parent.Find(name) is { } direct)
            return direct;
        foreach (var child in parent.Children)
        {
            if (child.GetTransformInChildrenRecursive(name) is { } found)
                return found;
        }
        return null;
    }

    public static void SetLayerInChildrenRecursive1(this SceneObject sceneObject, int layer) =>
        sceneObject.Transform.SetLayerRecursively(layer);

    public static void SetLayerRecursively(this Transform transform, int layer)
    {
        transform.SceneObject.Layer = layer;
        foreach (var child in transform.Children)
            child.SetLayerRecursively(layer);
    }
}
