namespace Halvrin.Tavrune.Foundation.Singletons;

/// <summary>The roots, kept across scenes, under which the library puts its objects.</summary>
public static class SingletonTransform
{
    internal const string MainName = "Main";

    static Transform? mMainTransform;
    static Transform? mPoolTransf;

    public static Transform MainTransform =>
        mMainTransform = mMainTransform.OrNull()
            ?? SceneObjectUtility.FindOrNew(MainName, keepAcrossScenes: true).Transform;

    public static Transform PoolTransf => mPoolTransf = mPoolTransf.OrNull() ?? MainTransform.FindOrNew("PoolRoot");
}
