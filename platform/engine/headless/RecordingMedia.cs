namespace Halvrin.Tavrune.Engine.Headless;

/// <summary>Media that a test sets up: the file the user will pick, whether cameras are allowed, and which there are.</summary>
public sealed class RecordingMedia(string picturesFolder) : IMediaDevice
{
    public string PicturesFolder { get; } = picturesFolder;

    /// <summary>What the next pick answers; none stands for a cancelled dialog.</summary>
    public string? NextPick { get; set; }

    /// <summary>False stands for a desktop that has no file dialog.</summary>
    public bool HasFileDialog { get; set; } = true;

    public bool AllowsCameras { get; set; } = true;

    public List<CameraDevice> Devices { get; } = [];

    /// <summary>Every feed opened so far, the closed ones too.</summary>
    public List<Feed> Opened { get; } = [];

    public void PickImage(Action<string?> picked, Action unavailable)
    {
        var answer = NextPick;
        Frame.Post(HasFileDialog ? () => picked(answer) : unavailable);
    }

    public void RequestCameraAccess(Action<bool> answered)
    {
        var answer = AllowsCameras;
        Frame.Post(() => answered(answer));
    }

    public IReadOnlyList<CameraDevice> Cameras() => Devices;

    public ICameraFeed? OpenCamera(CameraDevice camera, int width, int height, int framesPerSecond)
    {
        var feed = new Feed(camera, new ImageTexture(width, height));
        Opened.Add(feed);
        return feed;
    }

    /// <summary>A camera that shows one colour.</summary>
    public sealed class Feed(CameraDevice camera, ImageTexture texture) : ICameraFeed
    {
        public CameraDevice Camera { get; } = camera;
        public ImageTexture Texture { get; } = texture;
        public bool IsPlaying { get; private set; } = true;

        public void Pump() { }

        public void Dispose() => IsPlaying = false;
    }
}
