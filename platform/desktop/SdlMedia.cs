/*
 * Gives the engine the user's pictures and cameras through SDL. PickImage only opens a dialog; SDL
 * later calls OnPicked, which frees what the request held and posts the answer to Frame.
 * Everything about cameras first passes InitCameras, which starts that subsystem on demand.
 * OpenCamera wraps an opened camera in a feed that owns it, and each Pump of the feed moves at
 * most one new picture into its texture.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Halvrin.Tavrune.Desktop;

/// <summary>The user's pictures folder, the desktop's file dialog and the cameras that SDL finds.</summary>
public sealed unsafe class SdlMedia : IMediaDevice, IDisposable
{
    /// <summary>
    /// One filter entry, its extensions separated by semicolons as SDL expects them.
    /// </summary>
    static readonly string[] ImagePatterns = ["png;jpg;jpeg;bmp;gif;webp"];

    readonly SdlWindow window;
    /// <summary>
    /// Set only by a successful start, so a failed one is tried again at the next call, and Dispose
    /// quits the subsystem only if it was started.
    /// </summary>
    bool camerasReady;

    internal SdlMedia(SdlWindow window) => this.window = window;

    /// <summary>
    /// SDL may know no such folder; then it is Pictures under the user's profile, whether or not
    /// that exists.
    /// </summary>
    public string PicturesFolder =>
        SDL_GetUserFolder(SDL_Folder.SDL_FOLDER_PICTURES) is { Length: > 0 } folder
            ? folder
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");

    public void PickImage(Action<string?> picked, Action unavailable)
    {
        // The dialog can outlast this call, so the strings lie in unmanaged memory until OnPicked
        // frees them.
        var name = Marshal.StringToCoTaskMemUTF8("Images");
        var pattern = Marshal.StringToCoTaskMemUTF8(ImagePatterns[0]);
        var filter = new SDL_DialogFileFilter { name = (byte*)name, pattern = (byte*)pattern };
        // While SDL holds the request as a bare pointer, only this handle keeps it from being
        // collected. OnPicked must free it exactly once.
        var handle = GCHandle.Alloc(new PickRequest(picked, unavailable, name, pattern));
        SDL_ShowOpenFileDialog(&OnPicked, GCHandle.ToIntPtr(handle), window.Native, &filter, 1, (byte*)null, false);
    }

    // A desktop asks nobody before a camera opens; SDL reports a refusal on the opened camera instead.
    public void RequestCameraAccess(Action<bool> answered)
    {
        var ready = InitCameras();
        // Posted like the dialog's answers, rather than called from inside the request.
        Frame.Post(() => answered(ready));
    }

    /// <summary>
    /// Empty both when the camera subsystem does not start and when SDL returns no list.
    /// </summary>
    public IReadOnlyList<CameraDevice> Cameras()
    {
        if (!InitCameras())
            return [];
        int count;
        var ids = SDL_GetCameras(&count);
        if (ids is null)
            return [];
        var cameras = new List<CameraDevice>(count);
        for (var i = 0; i < count; i++)
        {
            var id = ids[i];
            var (width, height) = FirstMode(id);
            // The size is that of the first mode SDL lists, or 0 x 0 when it lists none.
            // OpenCamera casts the id back to unsigned, which restores the same bits.
            cameras.Add(new((int)(uint)id, SDL_GetCameraName(id) ?? "Camera", Facing(SDL_GetCameraPosition(id)), width, height));
        }
        // SDL hands the array of ids over to its caller, so it is freed here once the loop has
        // read it.
        SDL_free(ids);
        return cameras;
    }

    /// <summary>
    /// Null when SDL cannot open the camera. The size asked for is also the texture's size, and
    /// Pump crops a picture that comes larger.
    /// </summary>
    public ICameraFeed? OpenCamera(CameraDevice camera, int width, int height, int framesPerSecond)
    {
        var spec = new SDL_CameraSpec
        {
            format = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            width = width,
            height = height,
            framerate_numerator = framesPerSecond,
            framerate_denominator = 1,
        };
        var opened = SDL_OpenCamera((SDL_CameraID)(uint)camera.Id, &spec);
        return opened is null ? null : new SdlCameraFeed(opened, width, height);
    }

    public void Dispose()
    {
        if (camerasReady)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA);
        // Makes a second Dispose do nothing and lets a later call start the subsystem again.
        camerasReady = false;
    }

    bool InitCameras() => camerasReady || (camerasReady = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA));

    static (int Width, int Height) FirstMode(SDL_CameraID id)
    {
        int count;
        var modes = SDL_GetCameraSupportedFormats(id, &count);
        if (modes is null)
            return (0, 0);
        // The size is copied out before the list is freed, since the modes lie in the same
        // allocation.
        var mode = count > 0 ? (modes[0]->width, modes[0]->height) : (0, 0);
        SDL_free(modes);
        return mode;
    }

    static CameraFacing Facing(SDL_CameraPosition position) => position switch
    {
        SDL_CameraPosition.SDL_CAMERA_POSITION_FRONT_FACING => CameraFacing.Front,
        SDL_CameraPosition.SDL_CAMERA_POSITION_BACK_FACING => CameraFacing.Back,
        _ => CameraFacing.Unknown,
    };

    // SDL may answer on another thread; the answer reaches the game on the main thread. No list at all is a dialog that could
    // not be shown, as where the desktop offers none; an empty list is a cancelled one.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnPicked(IntPtr userData, byte** files, int filter)
    {
        var handle = GCHandle.FromIntPtr(userData);
        var request = (PickRequest)handle.Target!;
        // From here the local and the posted closures keep the request alive, so handle and
        // strings can go before the answer is delivered.
        handle.Free();
        Marshal.FreeCoTaskMem(request.Name);
        Marshal.FreeCoTaskMem(request.Pattern);
        if (files is null)
        {
            // SDL keeps its error text per thread, so it is read here and not inside the posted
            // action.
            var reason = SDL_GetError();
            Frame.Post(() =>
            {
                EngineLog.Warning($"There is no file dialog to pick a picture with: {reason}");
                request.Unavailable();
            });
            return;
        }
        // The list is SDL's and lasts only for this callback, so the path is copied into a managed
        // string before posting.
        var path = files[0] is null ? null : Marshal.PtrToStringUTF8((IntPtr)files[0]);
        Frame.Post(() => request.Picked(path));
    }

    /// <summary>
    /// Name and Pattern are carried along only so that OnPicked can free them.
    /// </summary>
    sealed record PickRequest(Action<string?> Picked, Action Unavailable, IntPtr Name, IntPtr Pattern);

    /// <summary>Copies each new camera picture into a texture, converted to bytes in red, green, blue, alpha order.</summary>
    sealed class SdlCameraFeed(SDL_Camera* camera, int width, int height) : ICameraFeed
    {
        /// <summary>
        /// Null after Dispose, which ends IsPlaying, turns Pump into a no-op and keeps the camera
        /// from being closed twice.
        /// </summary>
        SDL_Camera* camera = camera;

        public ImageTexture Texture { get; } = new(width, height);

        public bool IsPlaying => camera is not null;

        public void Pump()
        {
            if (camera is null)
                return;
            ulong stamp;
            // Null when no new picture has arrived; the texture then keeps the last one.
            var frame = SDL_AcquireCameraFrame(camera, &stamp);
            if (frame is null)
                return;
            var rgba = SDL_ConvertSurface(frame, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
            // The converted surface is a copy, so the camera gets its frame back at once, even
            // when the conversion failed. Frames that are held back would leave it without buffers
            // to fill.
            SDL_ReleaseCameraFrame(camera, frame);
            if (rgba is null)
                return;
            // The overlap of picture and texture: 640 x 480 into 320 x 240 copies the top left 320
            // x 240 unscaled. Row 0 then lands in texture row 239.
            var (w, h) = (Math.Min(rgba->w, Texture.Width), Math.Min(rgba->h, Texture.Height));
            // Packed without gaps, whereas a surface row may be padded: its pitch can exceed w *
            // 4, so rows are copied one by one.
            var rows = new byte[w * h * 4];
            for (var y = 0; y < h; y++)
                new ReadOnlySpan<byte>((byte*)rgba->pixels + y * rgba->pitch, w * 4).CopyTo(rows.AsSpan(y * w * 4));
            SDL_DestroySurface(rgba);
            // The camera's first row is the picture's top, the texture's first row its bottom.
            for (var y = 0; y < h; y++)
                Texture.SetPixels(0, h - 1 - y, w, 1, rows.AsSpan(y * w * 4, w * 4));
        }

        public void Dispose()
        {
            if (camera is not null)
                SDL_CloseCamera(camera);
            camera = null;
        }
    }
}
