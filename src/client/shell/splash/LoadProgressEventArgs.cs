namespace Halvrin.Tavrune.Client.Shell.Splash;

/// <summary>A step of the start-up.</summary>
public sealed class LoadProgressEventArgs : GameEvent<LoadProgressEventArgs>
{
    public long curProgress { get; private set; }
    public long totalProgress { get; private set; } = 1;
    public string? content { get; private set; } = "";

    public LoadProgressEventArgs Fill(long current, long total, string? text)
    {
        (curProgress, totalProgress, content) = (current, total == 0 ? 1 : total, text);
        return this;
    }
}
