/*
 * Defines the callback through which a video player reports to listeners, which MediaMB adds and
 * removes; each call passes the player, one event and one error value, whose default, zero, is
 * None.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Media;

/// <summary>What a video player reports to its listeners.</summary>
public enum MediaPlayerEvent
{
    MetaDataReady,
    ReadyToPlay,
    Started,
    FirstFrameReady,
    FinishedPlaying,
    Closing,
    Error,
    SubtitleChange,
    Stalled,
    Unstalled,
    ResolutionChanged,
    StartedSeeking,
    FinishedSeeking,
    StartedBuffering,
    FinishedBuffering,
    PropertiesChanged,
    PlaylistItemChanged,
    PlaylistFinished,
}

/// <summary>Why a video failed.</summary>
public enum MediaPlayerError
{
    None = 0,
    LoadFailed = 100,
    DecodeFailed = 200,
}

public delegate void MediaPlayerListener(VideoPlayer player, MediaPlayerEvent type, MediaPlayerError error);
