namespace Halvrin.Tavrune.Client.Resources.Downloads;

/// <summary>The totals of one run of downloads, in files and in bytes.</summary>
public sealed class ResDownloadTotalInfo
{
    public int fileComplete { get; private set; }
    public int fileTotal { get; private set; }

    /// <summary>Of the downloads that have succeeded.</summary>
    public long lengthCur { get; private set; }

    /// <summary>Of the downloads under way.</summary>
    public long lengthRun { get; private set; }

    public long lengthTotal { get; private set; }

    /// <summary>Bytes a second.</summary>
    public long speed { get; private set; }

    public bool isComplete => fileComplete == fileTotal;
    public long LengthComplete => lengthCur + lengthRun;
    public float ProcessNormalize => (float)LengthComplete / lengthTotal;

    public void AddFileCount(long length) => (fileTotal, lengthTotal) = (fileTotal + 1, lengthTotal + length);

    public void CompleteFileCount(long length) => (fileComplete, lengthCur) = (fileComplete + 1, lengthCur + length);

    public void SetLengthRun(long value) => lengthRun = value;

    public void SetSpeed(long value) => speed = value;

    public override string ToString() => $"file:{fileComplete}/{fileTotal} "
        + $"length:{LengthComplete.ToByteViewStr2()}/{lengthTotal.ToByteViewStr2()} speed:{speed.ToByteViewStr2()}";
}
