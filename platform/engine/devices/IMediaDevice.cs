namespace Halvrin.Tavrune.Engine.Devices;

/// <summary>Where a camera looks from.</summary>
public enum CameraFacing { Unknown, Front, Back }

/// <summary>A camera that the desktop offers, with its first mode, if it tells one.</summary>
public sealed record CameraDevice(int Id, string Name, CameraFacing Facing, int Width, int Height);

/// <summary>An open camera: it writes its newest picture into its texture each time it is pumped.</summary>
public interface ICameraFeed : IDisposable
{
    ImageTexture Texture { get; }
    bool IsPlaying { get; }
    void Pump();
}

/// <summary>The user's pictures, a dialog to pick one, and the cameras.</summary>
public interface IMediaDevice
{
    /// <summary>The folder in which the user keeps pictures; it need not exist yet.</summary>
    string PicturesFolder { get; }

    /// <summary>
    /// Asks the user for an image file; the answer, a path or none when cancelled, comes on a later frame. Where there is
    /// no dialog to ask with, <paramref name="unavailable"/> is called instead, also on a later frame.
    /// </summary>
    void PickImage(Action<string?> picked, Action unavailable);

    /// <summary>Asks once for the right to use the cameras; the answer comes on the main thread.</summary>
    void RequestCameraAccess(Action<bool> answered);

    /// <summary>None is a normal answer.</summary>
    IReadOnlyList<CameraDevice> Cameras();

    /// <returns>None when the camera cannot be opened.</returns>
    ICameraFeed? OpenCamera(CameraDevice camera, int width, int height, int framesPerSecond);
}
