using System.Reflection;

namespace Halvrin.Tavrune.Foundation.Reflection;

/// <summary>The types of one assembly by full name.</summary>
public class AssemblyCache : CacheDictionary<string, Type>
{
    readonly Assembly assembly;

    public AssemblyCache(Assembly assembly)
    {
        this.assembly = assembly;
        FlushCache();
    }

    public void FlushCache()
    {
        CacheMap.Clear();
        foreach (var type in TypeUtility.TypesOf(assembly, logsFailure: false))
            Set(type.FullName!, type);
    }
}

/// <summary>The types of the assemblies that were loaded when it was first used.</summary>
public static class AppDomainCache
{
    static readonly AssemblyCache[] mCache = [.. AppDomain.CurrentDomain.GetAssemblies().Select(each => new AssemblyCache(each))];

    public static Type? GetType(string fullName) =>
        mCache.Select(cache => cache.Get(fullName)).FirstOrDefault(type => type is not null);
}
