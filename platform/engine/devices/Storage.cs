namespace Halvrin.Tavrune.Engine.Devices;

/// <summary>The program's folders: the packaged files, which it only reads, and those under one writable root.</summary>
public sealed class Storage(string packaged, string writableRoot)
{
    public string Packaged { get; } = Path.GetFullPath(packaged);
    public string Persistent { get; } = Directory.CreateDirectory(Path.Combine(writableRoot, "files")).FullName;
    public string Cache { get; } = Directory.CreateDirectory(Path.Combine(writableRoot, "cache")).FullName;

    /// <summary>Callers cut "Assets" off the end to find the folder that asset names are relative to.</summary>
    public string Data { get; init; } = Path.GetFullPath(Path.Combine(writableRoot, "Assets"));
}
