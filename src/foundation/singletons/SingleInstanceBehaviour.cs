/*
 * Makes the component through the base class's locked lookup, which calls GetInstanceDefault only
 * when no instance is cached.
 */
namespace Halvrin.Tavrune.Foundation.Singletons;

/// <summary>One component per type, on a named object that is kept across scenes.</summary>
public class SingleInstanceBehaviour<T> : SingleInstance<T> where T : Component
{
    static string mGobjName = SingletonTransform.MainName;

    static SingleInstanceBehaviour() => Host.Stopping += Release;

    public static SceneObject? MainObj { get; private set; }

    public static new T Instance => GetInstance();

    public static new T GetInstance() => GetInstance(GetInstanceDefault, null);

    public static T GetInstance(string gobjName)
    {
        // Matters only when a component has to be made and MainObj is null or destroyed; a cached
        // instance is returned whatever the name.
        mGobjName = gobjName;
        return GetInstance();
    }

    static T GetInstanceDefault()
    {
        MainObj = MainObj.OrNull() ?? SceneObjectUtility.FindOrNew(mGobjName, keepAcrossScenes: true);
        return MainObj.GetComponentOrAdd<T>();
    }
}
