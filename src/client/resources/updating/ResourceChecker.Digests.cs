namespace Halvrin.Tavrune.Client.Resources.Updating;

public sealed partial class ResourceChecker
{
    /// <summary>Hashes every downloaded file, and then checks them all, so that the damaged ones are replaced.</summary>
    public void CalcNativeResourceMd5(CheckCallbacks callbacks) => Enqueue(callbacks, () =>
        CalcResourceMd5([.. Native.Values.Where(entry => entry.IsDownloaded).Select(entry => entry.Name)], callbacks));

    public void CalcResourceMd5(string[] names, CheckCallbacks callbacks) => Enqueue(callbacks, () =>
    {
        // The pool thread fills only this map; the entries belong to the main thread.
        var digests = new Dictionary<string, string>();
        ActionAsyncer.CallAsync(_ => EngineLog.Guard(() => Hash(names, digests)), () =>
        {
            foreach (var (name, digest) in digests)
                MarkIfDamaged(name, digest);
            CheckResourcesOnDemand(names, callbacks);
        });
    });

    void Hash(string[] names, Dictionary<string, string> digests)
    {
        foreach (var name in names)
        {
            var path = manager.DownloadedPathOf(name);
            digests[name] = File.Exists(path) ? FileUtil.GetHashStr(path) : "NoExists";
            ResourceBlackboard.CheckMd5Progress = (float)digests.Count / names.Length;
        }
    }

    /// <summary>A marked entry is another file than any listed one, and older, so the usual choice passes it over.</summary>
    void MarkIfDamaged(string name, string digest)
    {
        EngineLog.Info($"CalcResourceMd5_:{name},{digest}");
        if (Native.GetValueOrDefault(name) is { } entry && !entry.HasDigest(digest))
            (entry.Md5, entry.LastWriteTimeSecond) = (digest, 0);
    }
}
