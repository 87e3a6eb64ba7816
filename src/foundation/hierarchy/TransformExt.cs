namespace Halvrin.Tavrune.Foundation.Hierarchy;

/// <summary>Finds, makes and names nodes of the hierarchy.</summary>
public static class TransformExt
{
    public static Transform FindOrNew(this Transform parent, string name) =>
        parent.Find(name) ?? Adopt(parent, name, new SceneObject().Transform);

    /// <returns>Null when the parent is gone.</returns>
    public static Transform? FindChildOrCreate(this Transform? parent, string name, Func<Transform> creator)
    {
        ArgumentNullException.ThrowIfNull(creator);
        return parent.IsGone() ? null : parent.Find(name) ?? Adopt(parent, name, creator());
    }

    /// <summary>The names from the root, or from <paramref name="stopAt"/> if that is an ancestor, joined by "/".</summary>
    public static string GetTransformPath(this Transform transform, Transform? stopAt = null) =>
        transform != stopAt && transform.Parent is { } parent
            ? $"{parent.GetTransformPath(stopAt)}/{transform.Name}"
            : transform.Name;

    public static List<Transform> FindAll(this Transform root, Func<Transform, bool> predicate, bool recursive)
    {
        var list = new List<Transform>();
        root.FindAll(predicate, list, recursive);
        return list;
    }

    /// <summary>Appends the matching children, each before its own matching descendants.</summary>
    /// <returns>Whether anything was added.</returns>
    public static bool FindAll(this Transform root, Func<Transform, bool> predicate, List<Transform> list, bool recursive)
    {
        var count = list.Count;
        foreach (var child in root.Children)
        {
            if (predicate(child))
                list.Add(child);
            if (recursive)
                child.FindAll(predicate, list, recursive);
        }
        return list.Count != count;
    }

    static Transform Adopt(Transform parent, string name, Transform child)
    {
        child.Name = name;
        child.SetParent(parent, keepWorldPose: false);
        return child;
    }
}
