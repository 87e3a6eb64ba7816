namespace Halvrin.Tavrune.Client.Resources.Updating;

/// <summary>The two version lists on the device: the packaged one, and the one that records what was downloaded.</summary>
/// <param name="StreamingDigest">The digest of the packaged list's file.</param>
sealed record LocalLists(AssetBundleVersionInfo? Streaming, string? StreamingDigest, AssetBundleVersionInfo? Native)
{
    public static void Read(ResourceManager manager, Action<LocalLists> done) =>
        ReadList(PathUtil.Combine(manager.ReadOnlyPath, ResourceConst.VersionListFileName), (streaming, bytes) =>
            ReadList(manager.DownloadedPathOf(ResourceConst.VersionListFileName), (native, _) =>
                done(new LocalLists(streaming, streaming is null ? null : MD5Util.GetHashStr(bytes), native))));

    /// <summary>A list that cannot be parsed counts as absent, so that a torn file does not stop every later start.</summary>
    public static void ReadList(string path, Action<AssetBundleVersionInfo?, byte[]> done)
    {
        if (File.Exists(path))
            DownloadAdapter.LoadBytes(path, read => done(TryParse(path, read.bytes ?? []), read.bytes ?? []));
        else
            Frame.Post(() => done(null, []));
    }

    static AssetBundleVersionInfo? TryParse(string path, byte[] bytes)
    {
        try
        {
            return AssetBundleVersionInfo.Parse(bytes);
        }
        catch (FormatException failure)
        {
            EngineLog.Warning($"The version list {path} cannot be read: {failure.Message}");
            return null;
        }
    }
}
