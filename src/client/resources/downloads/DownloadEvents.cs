namespace Halvrin.Tavrune.Client.Resources.Downloads;

public delegate void DownloadEventA1(DownloadInfo info);

public delegate void ResDownloadInfoA1(ResDownloadInfo info);

public delegate void ResDownloadTotalA1(ResDownloadTotalInfo info);

/// <param name="error">Empty on success.</param>
public delegate void ResDownloadCompleteA1(bool success, string error);
