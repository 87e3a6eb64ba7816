namespace Halvrin.Tavrune.Foundation.Hierarchy;

/// <summary>Finds scene objects and components, and makes those that are missing.</summary>
public static class SceneObjectUtility
{
    /// <param name="keepAcrossScenes">Applies only to a new object.</param>
    public static SceneObject FindOrNew(string name, bool keepAcrossScenes)
    {
        if (World.Find(name) is { } found)
            return found;
        var created = new SceneObject(name);
        if (keepAcrossScenes)
            created.KeepAcrossScenes();
        return created;
    }

    public static SceneObject? FindChild(this SceneObject sceneObject, string childName) =>
        sceneObject.Transform.Find(childName)?.SceneObject;

    public static T GetComponentOrAdd<T>(this SceneObject self) where T : Component =>
        (self.OrNull() ?? throw new ArgumentNullException(nameof(self))).GetOrAdd<T>();
}
