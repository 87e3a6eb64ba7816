namespace Halvrin.Tavrune.Client.Resources.Downloads;

/// <summary>Starts plain transfers, which are tried once.</summary>
public static class DownloadAdapter
{
    public static DownloadInfo DownloadFile(string url, string savePath, DownloadEventA1? completion) =>
        new DownloadInfo(url, savePath, completion).Start();

    public static DownloadInfo DownloadBytes(string url, DownloadEventA1? completion) =>
        new DownloadInfo(url, null, completion).Start();

    /// <summary>Reads a local file, or an address, into memory.</summary>
    public static DownloadInfo LoadBytes(string path, DownloadEventA1? completion) =>
        DownloadBytes(PathUtil.ToEngineRemotePath(path), completion);
}

/// <summary>Starts transfers that are checked and retried.</summary>
public static class DownloadSafeAdapter
{
    public static DownloadInfo DownloadFile(string url, string savePath, DownloadEventA1? completion, long size, string? md5 = null) =>
        new DownloadSafeInfo(url, savePath, completion, size, md5).Start();

    public static DownloadInfo DownloadBytes(string url, DownloadEventA1? completion, long size) =>
        new DownloadSafeInfo(url, null, completion, size, md5: null).Start();
}
