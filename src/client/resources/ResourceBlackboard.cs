namespace Halvrin.Tavrune.Client.Resources;

/// <summary>What the parts of the resource system share with each other and with the scripts.</summary>
public static class ResourceBlackboard
{
    static ResourceBlackboard() => Reset();

    /// <summary>The digest of the packaged list, when it is not the one of the last complete update.</summary>
    public static string StreamingMd5 { get; set; } = "";

    /// <summary>The application brought another list, which makes every tag stale.</summary>
    public static bool StreamVersionChanged { get; set; }

    /// <summary>The package is newer than the server, so only packaged bundles are used.</summary>
    public static bool IsStreamVersionMax { get; set; }

    public static int ResVersionCode { get; set; }

    /// <summary>The best local list that the last check found.</summary>
    public static AssetBundleVersionInfo? ResVersionInfoLast { get; set; }

    public static string ResUpdateErrorInfo { get; set; } = "";
    public static bool isEncrypt { get; set; }
    public static int EncryptKey { get; set; }
    public static IResourceLoader? ResLoader { get; set; }
    public static ResourceManager? ResManager { get; set; }
    public static List<AbTagInfo> TagInfos { get => field ??= []; set; }

    /// <summary>From 0 to 1; written by a pool thread, and only for display.</summary>
    public static float CheckMd5Progress { get; set; }

    /// <summary>Keeps a bundle as long as any loaded one depends on it by the manifest.</summary>
    public static bool UnloadABByManifestDep { get; set; }

    /// <summary>Only the scripts read this one.</summary>
    public static bool UnloadABSwitch { get; set; }

    /// <summary>Bundles are unloaded only while this is set.</summary>
    public static bool UnloadABSwitch_NEW { get; set; }

    internal static int BundleOffset => isEncrypt ? EncryptKey : 0;

    /// <summary>The record of a tag, which is added at version 0 when there is none.</summary>
    public static AbTagInfo GetTagVersionInfo(int tag)
    {
        if (TagInfos.Find(info => info.Tag == tag) is not { } info)
            TagInfos.Add(info = new AbTagInfo { Tag = tag });
        return info;
    }

    internal static void Reset()
    {
        StreamVersionChanged = IsStreamVersionMax = isEncrypt = UnloadABByManifestDep = false;
        UnloadABSwitch = UnloadABSwitch_NEW = true;
        StreamingMd5 = ResUpdateErrorInfo = "";
        CheckMd5Progress = ResVersionCode = EncryptKey = 0;
        (ResVersionInfoLast, ResLoader, ResManager, TagInfos) = (null, null, null, []);
    }
}
