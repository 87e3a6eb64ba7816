namespace Halvrin.Tavrune.Client.Resources.Downloads;

/// <summary>One transfer, into memory or to a file. The target is replaced whole on success, and never touched otherwise.</summary>
public class DownloadInfo(string url, string? savePath, DownloadEventA1? completion)
{
    WebCall? request;
    float startTime;

    public event DownloadEventA1? completeAction = completion;

    /// <summary>An attempt that receives less than <see cref="StallBytes"/> in this long is given up.</summary>
    public static float StallSeconds { get; set; } = 8;

    /// <summary>
    /// What an attempt must receive in each <see cref="StallSeconds"/>: a peer that drips a byte now and then would otherwise
    /// hold the update for ever. Far below what the slowest network that can play carries.
    /// </summary>
    public const long StallBytes = 1 << 10;

    public string url { get; } = url;

    /// <summary>Null for a transfer into memory.</summary>
    public string? savePath { get; } = savePath;

    public string? savePathTemp { get; } = savePath is null ? null : savePath + ResourceConst.TempFileSuffixName;
    public bool saveToNative => savePath is not null;
    public byte[]? bytes { get; private set; }
    public object? paramObj { get; set; }
    public bool success { get; private set; }

    /// <summary>What went wrong, over all attempts.</summary>
    public string? errorInfo { get; protected set; }

    /// <summary>The seconds that the last attempt took.</summary>
    public float cost { get; private set; }

    public float progress => request?.Progress ?? 0;
    public bool isDone => request?.IsDone ?? false;

    /// <summary>Past it an attempt is given up as it arrives, where it would have filled the memory or the disk.</summary>
    protected virtual long MaxBytes => WebCall.DefaultMaxBytes;

    protected bool success_Download { get; private set; }
    protected bool success_FileCheck { get; set; } = true;

    /// <summary>Starts an attempt. The completion comes in a later frame.</summary>
    public DownloadInfo Start()
    {
        startTime = Time.Real;
        if (savePathTemp is not null)
            TryFileStep(() => FileUtilT.DeleteSameDirFile(savePathTemp));
        var attempt = request = new WebCall(url) { DownloadPath = savePathTemp, MaxBytes = MaxBytes }.Send();
        AbortWhenStalled(attempt);
        attempt.Completed += () =>
        {
            if (CompleteCheck())
                OnComplete();
        };
        return this;
    }

    /// <summary>How much the last attempt received; -1 when it has nothing to show.</summary>
    public long GetDownloadedContentSize() =>
        !saveToNative ? bytes?.Length ?? -1 : new FileInfo(savePathTemp!) is { Exists: true } file ? file.Length : -1;

    /// <summary>Judges the attempt that has ended.</summary>
    /// <returns>Whether the transfer is over.</returns>
    protected virtual bool CompleteCheck()
    {
        cost = Time.Real - startTime;
        if (request is null)
        {
            (success_Download, errorInfo) = (false, "req null");
            return true;
        }
        success_Download = request.Result == WebResult.Success;
        if (!success_Download)
            errorInfo += request.Error;
        else if (!saveToNative)
            bytes = request.Bytes;
        return true;
    }

    static void AbortWhenStalled(WebCall attempt)
    {
        var (stall, receivedBefore) = (new UTimeout(StallSeconds), 0L);
        Frame.Post(Watch);

        void Watch()
        {
            if (attempt.IsDone)
                return;
            if (stall.isDone)
            {
                if (attempt.ReceivedBytes - receivedBefore < StallBytes)
                {
                    attempt.Abort();
                    return;
                }
                receivedBefore = attempt.ReceivedBytes;
                stall.Flush();
            }
            Frame.Post(Watch);
        }
    }

    void OnComplete()
    {
        success = success_Download && success_FileCheck
            && (!saveToNative || TryFileStep(() => FileUtil.Rename(savePathTemp!, savePath!)));
        if (!success)
        {
            if (saveToNative)
                TryFileStep(() => FileUtil.DeleteSafe(savePathTemp!));
            EngineLog.Error($"download error:{url}\n{errorInfo}\n{savePath}");
        }
        completeAction?.Invoke(this);
    }

    /// <summary>A full or read-only disk fails the transfer; it must not keep its completion from running.</summary>
    bool TryFileStep(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            errorInfo += failure.Message;
            return false;
        }
    }
}
