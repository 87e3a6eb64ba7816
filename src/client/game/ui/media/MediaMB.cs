namespace Halvrin.Tavrune.Client.Game.UI.Media;

/// <summary>The scripts' hold on the video player beside it; the video is silent while the game is in the background.</summary>
public class MediaMB : Component
{
    const string CurrentTimeError = "获取视频当前时间错误。请确保指定视频初始化完成后再获取。";
    const string DurationError = "获取视频时长错误。请确保指定视频初始化完成后再获取。";

    bool isFocus = true;
    bool isPause;
    bool muted;
    VideoPlayer? m_MediaPlayer;

    public VideoPlayer MediaPlayer => m_MediaPlayer.IsAlive() ? m_MediaPlayer : m_MediaPlayer = SceneObject.GetOrAdd<VideoPlayer>();

    public float Volume { get => MediaPlayer.Volume; set => MediaPlayer.Volume = value; }

    /// <summary>The scripts' choice; the player stays muted besides while the game is in the background.</summary>
    public bool Muted
    {
        get => muted;
        set
        {
            muted = value;
            ApplyMuted();
        }
    }

    public bool Loop { get => MediaPlayer.Loop; set => MediaPlayer.Loop = value; }

    public void Play(bool loop)
    {
        Loop = loop;
        MediaPlayer.Play();
    }

    public void Play() => MediaPlayer.Play();

    public void Pause() => MediaPlayer.Pause();

    public void Stop() => MediaPlayer.Stop();

    public void CloseVideo() => MediaPlayer.CloseMedia();

    public void Rewind(bool pause) => MediaPlayer.Rewind(pause);

    public void Seek(long milliseconds) => MediaPlayer.Seek(milliseconds);

    public long GetCurrentTimeMs() => Opened(CurrentTimeError) ? MediaPlayer.CurrentTimeMs : 0;

    public long GetDurationMs() => Opened(DurationError) ? MediaPlayer.DurationMs : 0;

    /// <summary>A path inside the game's files: a downloaded copy wins over the one packed with the game.</summary>
    public bool OpenVideoFromFile(string path, bool autoStart)
    {
        var storage = Host.Current.Storage;
        var downloaded = Path.Combine(storage.Persistent, path);
        var file = File.Exists(downloaded) ? downloaded : Path.Combine(storage.Packaged, path);
        return MediaPlayer.OpenMedia(file, autoStart);
    }

    public bool OpenVideoFromHttpUrl(string url, bool autoStart) => MediaPlayer.OpenMedia(url, autoStart);

    public void AddListener(MediaPlayerListener listener) => MediaPlayer.Events += listener;

    public void RemoveListener(MediaPlayerListener listener) => MediaPlayer.Events -= listener;

    protected override void OnFocus(bool hasFocus)
    {
        isFocus = hasFocus;
        ApplyMuted();
    }

    protected override void OnPause(bool isPaused)
    {
        isPause = isPaused;
        ApplyMuted();
    }

    void ApplyMuted() => MediaPlayer.Muted = muted || !isFocus || isPause;

    bool Opened(string error)
    {
        if (MediaPlayer.IsOpen)
            return true;
        EngineLog.Error(error);
        return false;
    }
}
