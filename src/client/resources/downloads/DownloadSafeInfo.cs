namespace Halvrin.Tavrune.Client.Resources.Downloads;

/// <summary>A transfer that must have a known size and, for a file, may have a known digest. It is tried four times.</summary>
public sealed class DownloadSafeInfo(string url, string? savePath, DownloadEventA1? completion, long contentSize, string? md5)
    : DownloadInfo(url, savePath, completion)
{
    const int retryMax = 3;

    int mTryedCount;

    // Anything longer than the size it must have is refused anyway, so it is not taken in first.
    protected override long MaxBytes => contentSize >= 0 ? contentSize : base.MaxBytes;

    protected override bool CompleteCheck()
    {
        base.CompleteCheck();
        success_FileCheck = HasRightSize() && HasRightDigest();
        if ((success_FileCheck && success_Download) || ++mTryedCount > retryMax)
            return true;

        EngineLog.Warning($"download error retry {mTryedCount}/{retryMax},:{url}\n{errorInfo}\n{savePath}");
        Start();
        return false;
    }

    bool HasRightSize()
    {
        var received = GetDownloadedContentSize();
        if (received >= 0 && received == contentSize)
            return true;
        errorInfo += $"\nok size:{contentSize} \nnow size:{received}";
        return false;
    }

    // Bundles hold scripts, so one that is not what the list promised must never be run.
    bool HasRightDigest()
    {
        if (md5 is null)
            return true;
        var digest = FileUtil.GetHashStr(savePathTemp!);
        if (digest.Equals(md5, StringComparison.OrdinalIgnoreCase))
            return true;
        errorInfo += $"\nok md5:{md5} \nnow md5:{digest}";
        return false;
    }
}
