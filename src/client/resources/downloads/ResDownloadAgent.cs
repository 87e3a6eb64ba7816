namespace Halvrin.Tavrune.Client.Resources.Downloads;

/// <summary>One bundle download of an update.</summary>
public sealed class ResDownloadInfo(AssetBundleInfo entry, string url, string savePath, ResDownloadInfoA1 completion)
{
    public AssetBundleInfo Entry => entry;
    public string name => entry.Name;
    public string url { get; } = url;
    public string savePath { get; } = savePath;
    public long length => entry.Length;
    public float progress { get; internal set; }
    public bool success { get; internal set; }
    public string errorInfo { get; internal set; } = "";
    public long DownloadedLength => (long)(progress * length);

    internal ResDownloadInfoA1 CompleteE => completion;

    public override string ToString() => $"{name}\n url:{url}\n savePath:{savePath}\n length:{length}";
}

/// <summary>Runs one bundle download at a time.</summary>
sealed class ResDownloadAgent : TaskAgent<ResDownloadInfo>
{
    DownloadInfo? transfer;
    bool isDone;

    public override void Start(ResDownloadInfo task)
    {
        base.Start(task);
        isDone = false;
        transfer = DownloadSafeAdapter.DownloadFile(task.url, task.savePath, OnTransferred, task.length, task.Entry.Md5);
    }

    public override bool Update(float dt)
    {
        Task.progress = transfer!.progress;
        return isDone;
    }

    public override void End() => Task.CompleteE(Task);

    void OnTransferred(DownloadInfo result) => (Task.success, Task.errorInfo, isDone) = (result.success, result.errorInfo ?? "", true);
}
