using System.Collections;
using Halvrin.Tavrune.Engine.Devices;

namespace Halvrin.Tavrune.Client.Game.UI.Media;

/// <summary>A picked picture: the texture and its path, or none; -1 with an answer, 0 when it was refused.</summary>
public delegate void GetImageCompleteAction(Texture? texture, string? path, int code);

/// <summary>A saved picture: whether it worked and where it lies; -1 with an answer, 0 when it was refused.</summary>
public delegate void SaveImageCompleteAction(bool success, string? path, int code);

/// <summary>An opened camera: whether it worked, its live texture, how many cameras there are, and whether access was allowed.</summary>
public delegate void OpenCameraResultAction(bool success, Texture? texture, int cameraCount, bool authorised);

/// <summary>The user's pictures and cameras, for the scripts.</summary>
public sealed class PhotoComponent : FrameworkComponent
{
    const int CameraReadings = 5, LongSide = 2048, FramesPerSecond = 30;

    ICameraFeed? m_WebCamTexture;

    static IMediaDevice Media => Host.Current.Media;

    // A desktop keeps no storage permission: the user's own folders are open to the game.
    public void EnsureBasicPermission() { }

    public bool HasBasicPermission() => true;

    /// <summary>
    /// A picked file that is no picture comes back with its path and no texture; a desktop without a dialog to pick with
    /// answers as a refusal does.
    /// </summary>
    public void GetImageFromGallery(GetImageCompleteAction callback) => Media.PickImage(
        path => callback(path is null ? null : Load(path), path, -1),
        () => callback(null, null, 0));

    /// <summary>
    /// Writes the picture as a PNG file into an album of the user's pictures folder. A picture from the game's files has its
    /// pixels only on the graphics device, which gives them back.
    /// </summary>
    public void SaveImageToGallery(Texture? texture, string album, string name, SaveImageCompleteAction callback)
    {
        if (texture is null || texture.IsDestroyed)
        {
            callback(false, null, -1);
            return;
        }
        try
        {
            var image = Drawing.ReadPixelsOf(texture);
            // Only the last part of each name counts, so that no name can lead out of the pictures folder.
            var folder = Directory.CreateDirectory(Path.Combine(Media.PicturesFolder, Path.GetFileName(album))).FullName;
            var file = Path.GetFileName(name);
            if (file.Length == 0)
                file = "Tavrune";
            if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                file += ".png";
            var path = Path.Combine(folder, file);
            File.WriteAllBytes(path, image.EncodePng());
            callback(true, path, -1);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The picture could not be saved: {exception.Message}");
            callback(false, null, -1);
        }
    }

    public void OpenCamera(OpenCameraResultAction callback, int kind) => StartRoutine(OpenCameraSteps(callback, kind));

    public void CloseCamera()
    {
        m_WebCamTexture?.Dispose();
        m_WebCamTexture = null;
    }

    protected override void OnUpdate() => m_WebCamTexture?.Pump();

    protected override void OnDestroy()
    {
        CloseCamera();
        base.OnDestroy();
    }

    /// <summary>How large a camera is asked to be: its long side 2048, and never lower than the screen.</summary>
    public static (int Width, int Height) CameraSize(int width, int height, int screenWidth, int screenHeight)
    {
        if (width <= 0 || height <= 0)
            (width, height) = (screenWidth, screenHeight);
        var aspect = (float)width / height;
        var requested = Math.Max((int)(aspect > 1 ? LongSide / aspect : LongSide), screenHeight);
        return ((int)(aspect * requested), requested);
    }

    IEnumerator OpenCameraSteps(OpenCameraResultAction callback, int kind)
    {
        bool? allowed = null;
        Media.RequestCameraAccess(answer => allowed = answer);
        while (allowed is null)
            yield return null;
        if (allowed is false)
        {
            callback(false, null, 0, false);
            yield break;
        }

        var cameras = Media.Cameras();
        for (var reading = 1; cameras.Count == 0 && reading < CameraReadings; reading++)
        {
            yield return null;
            cameras = Media.Cameras();
        }
        if (cameras.Count == 0)
        {
            callback(false, null, 0, true);
            yield break;
        }

        var camera = cameras.FirstOrDefault(device => device.Facing != CameraFacing.Front && (kind == 0 || (int)device.Facing == kind))
            ?? cameras[0];
        var (width, height) = CameraSize(camera.Width, camera.Height, Screen.Width, Screen.Height);

        // A camera left open would run on with nothing to close it.
        CloseCamera();
        m_WebCamTexture = Media.OpenCamera(camera, width, height, FramesPerSecond);
        callback(m_WebCamTexture is not null, m_WebCamTexture?.Texture, cameras.Count, true);
    }

    static ImageTexture? Load(string path)
    {
        try
        {
            return ImageTexture.Decode(File.ReadAllBytes(path)) is { } texture ? Named(texture, path) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static ImageTexture Named(ImageTexture texture, string path)
    {
        texture.Name = Path.GetFileName(path);
        return texture;
    }
}
