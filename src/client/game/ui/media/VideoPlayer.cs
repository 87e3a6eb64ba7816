/*
 * Plays a video by copying decoded frames into a texture. OpenMedia probes the file in a task and
 * posts OnProbed, which sets up the decoder and texture and honours a requested start. OnUpdate
 * then advances a clock and shows the frames that are due, ending in Finish or Fail. Seeking,
 * looping and replaying go through Restart, which swaps in a fresh decoder.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Media;

/// <summary>
/// Plays a video file into a texture, shown by the raw image beside it when there is one. Pictures only: the sound
/// track is not played, though volume and muting are kept for it.
/// </summary>
public class VideoPlayer : Component
{
    VideoDecoder? decoder;
    string? path;
    bool isPlaying, autoStart, hasShownFrame;
    /// <summary>
    /// Both in seconds: clock is the playing time since the last Restart, startedAt the place in
    /// the file where it began.
    /// </summary>
    double clock, startedAt;
    int shownFrames;

    public event MediaPlayerListener? Events;

    public float Volume { get; set; } = 1;

    public bool Muted { get; set; }

    public bool Loop { get; set; }

    public bool IsOpen => decoder is not null;

    public bool IsPlaying => isPlaying;

    public bool IsFinished { get; private set; }

    public ImageTexture? Texture { get; private set; }

    public long CurrentTimeMs => (long)(PositionSeconds * 1000);

    public long DurationMs => (long)((decoder?.DurationSeconds ?? 0) * 1000);

    /// <summary>
    /// Counts frames shown, not the clock: a start at 10 s plus 50 frames at 25 per second gives 12
    /// s.
    /// </summary>
    double PositionSeconds => startedAt + (decoder is null ? 0 : shownFrames / decoder.FramesPerSecond);

    /// <summary>Starts reading the file; its size and length arrive in a later frame, or an error event does.</summary>
    public bool OpenMedia(string file, bool autoPlay)
    {
        CloseMedia();
        path = file;
        autoStart = autoPlay;
        Task.Run(() => VideoDecoder.Probe(file)).ContinueWith(probe => Frame.Post(() => OnProbed(file, probe.Result)));
        return true;
    }

    public void Play()
    {
        // Until the probe has returned, the request is kept in autoStart, and OnProbed calls Play
        // again.
        if (decoder is null)
        {
            autoStart = true;
            return;
        }
        if (IsFinished)
            Restart(0);
        isPlaying = true;
        Raise(MediaPlayerEvent.Started);
    }

    public void Pause() => isPlaying = false;

    /// <summary>
    /// Unlike Pause, it also drops a start that still waits for the probe.
    /// </summary>
    public void Stop()
    {
        isPlaying = false;
        autoStart = false;
    }

    public void Rewind(bool pause)
    {
        Seek(0);
        if (pause)
            Pause();
    }

    public void Seek(long milliseconds)
    {
        if (decoder is null)
            return;
        Raise(MediaPlayerEvent.StartedSeeking);
        Restart(Math.Clamp(milliseconds / 1000.0, 0, decoder.DurationSeconds));
        Raise(MediaPlayerEvent.FinishedSeeking);
    }

    public void CloseMedia()
    {
        if (decoder is null && path is null)
            return;
        // Raised before the disposal, while the length and position can still be read; a file
        // still being probed closes without the event.
        if (decoder is not null)
            Raise(MediaPlayerEvent.Closing);
        decoder?.Dispose();
        (decoder, path, isPlaying, IsFinished, hasShownFrame) = (null, null, false, false, false);
    }

    protected override void OnUpdate()
    {
        if (decoder is null || !isPlaying)
            return;
        if (decoder.Failed)
        {
            Fail(MediaPlayerError.DecodeFailed);
            return;
        }
        clock += Time.UnscaledDelta;
        // A frame is due once its whole duration has passed: at 25 per second the first shows at
        // 0.04 s. When no frame is ready the loop ends but the clock has run on, so a later update
        // shows several to catch up.
        while (clock * decoder.FramesPerSecond >= shownFrames + 1 && decoder.TakeFrame() is { } frame)
            Show(frame);
        // A failure that arises during this update is left for the next one to report, not taken
        // for a normal end.
        if (decoder.IsDrained && !decoder.Failed)
            Finish();
    }

    protected override void OnDestroy()
    {
        decoder?.Dispose();
        decoder = null;
        Events = null;
    }

    void OnProbed(string file, VideoDecoder? probed)
    {
        // Closing or opening another file changes path, so a late probe no longer matches; its
        // decoder is disposed here because nothing else holds it.
        if (IsDestroyed || file != path)
        {
            probed?.Dispose();
            return;
        }
        if (probed is null)
        {
            path = null;
            Raise(MediaPlayerEvent.Error, MediaPlayerError.LoadFailed);
            return;
        }
        decoder = probed;
        Texture = new ImageTexture(decoder.Width, decoder.Height) { Name = Path.GetFileName(file) };
        Get<RawImage>()?.Texture = Texture;
        Restart(0);
        Raise(MediaPlayerEvent.MetaDataReady);
        Raise(MediaPlayerEvent.ReadyToPlay);
        if (autoStart)
            Play();
    }

    void Restart(double fromSeconds)
    {
        var file = path!;
        var old = decoder!;
        decoder = old.Fresh();
        old.Dispose();
        (startedAt, clock, shownFrames, IsFinished) = (fromSeconds, 0, 0, false);
        decoder.Start(file, fromSeconds);
    }

    void Show(byte[] frame)
    {
        var (width, height) = (Texture!.Width, Texture.Height);
        // The decoder's first row is the picture's top, the texture's first row its bottom.
        for (var y = 0; y < height; y++)
            Texture.SetPixels(0, height - 1 - y, width, 1, frame.AsSpan(y * width * 4, width * 4));
        shownFrames++;
        // Restart leaves this flag set, so the event comes once per opened file and not again
        // after a seek or loop.
        if (!hasShownFrame)
        {
            hasShownFrame = true;
            Raise(MediaPlayerEvent.FirstFrameReady);
        }
    }

    void Finish()
    {
        if (Loop)
        {
            Restart(0);
            return;
        }
        isPlaying = false;
        IsFinished = true;
        Raise(MediaPlayerEvent.FinishedPlaying);
    }

    void Fail(MediaPlayerError error)
    {
        isPlaying = false;
        decoder?.Dispose();
        decoder = null;
        path = null;
        Raise(MediaPlayerEvent.Error, error);
    }

    void Raise(MediaPlayerEvent type, MediaPlayerError error = MediaPlayerError.None)
    {
        if (Events is not { } listeners)
            return;
        // Calls listeners one by one, since in a single multicast call an exception would skip
        // those after it.
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            EngineLog.Guard(() => listener(this, type, error));
    }
}
