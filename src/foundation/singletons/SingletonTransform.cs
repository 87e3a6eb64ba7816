namespace Halvrin.Tavrune.Foundation.Singletons;

/// <summary>The roots, kept across scenes, under which the library puts its objects.</summary>
public static class SingletonTransform
{
    internal const string MainName = "Main";

    public static Transform MainTransform =>
        field = field.OrNull() ?? SceneObjectUtility.FindOrNew(MainName, keepAcrossScenes: true).Transform;

    public static Transform PoolTransf => field = field.OrNull() ?? MainTransform.FindOrNew("PoolRoot");
}
