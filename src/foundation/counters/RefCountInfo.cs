/*
 * Derives the count of a key from a set of referrers, so adding the same referrer twice counts
 * once and one removal releases it.
 */
using System.Text;

namespace Halvrin.Tavrune.Foundation.Counters;

/// <summary>One key with the distinct referrers that hold it.</summary>
public class RefCountInfo<TKey, TRef> : CountInfo<TKey>
{
    readonly HashSet<TRef> mRefList = [];

    /// <summary>
    /// Only the getter is overridden: assigning Count, as Init does, leaves this number unchanged.
    /// </summary>
    public override int Count => mRefList.Count;

    public bool AddRef(TRef value) => mRefList.Add(value);

    public bool RemoveRef(TRef value) => mRefList.Remove(value);

    public override string ToString()
    {
        var build = new StringBuilder().AppendLine($"{Key}").AppendLine($"ref {Count} by:");
        foreach (var referrer in mRefList)
            build.AppendLine($"\t{referrer}");
        return build.ToString();
    }
}
