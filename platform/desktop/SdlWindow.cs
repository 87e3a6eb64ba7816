/*
 * Owns SDL's video subsystem, one window and its OpenGL context, from the constructor to Dispose.
 * The constructor's order matters: driver hint, SDL itself, context attributes, window, context. A
 * failure on the way shuts SDL down and throws PlatformNotSupportedException, which
 * DesktopHost.Open turns into a message and null. Sizes are kept in pixels and change only in
 * Measure, which PumpEvents repeats.
 */
using SDL;
using static SDL.SDL3;

namespace Halvrin.Tavrune.Desktop;

/// <summary>A resizable window with an OpenGL 3.3 core context.</summary>
public sealed unsafe partial class SdlWindow : IWindow, IDisposable
{
    const float UsualDotsPerInch = 96, UsualRefreshRate = 60;
    const int StencilBits = 8, MinWidth = 160, MinHeight = 90;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;

    internal SdlWindow(string title, int width, int height)
    {
        // Probing for a Wayland server that is not there prints an error.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw Abandon($"there is no display to open a window on ({SDL_GetError()}).");
        // These drivers start without error but show nothing, so they count as having no display.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw Abandon("there is no display to open a window on.");

        // The attributes apply only to windows and contexts created after they are set.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        // Without an alpha channel in the window's picture, the software rasteriser draws a texture whose sides are powers
        // of two as plain white. The window itself stays opaque.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        window = SDL_CreateWindow(
            title, width, height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        // Skipped without a window, so that either failure ends in the one check below.
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
            throw Abandon($"OpenGL 3.3 is not available ({SDL_GetError()}).");

        SDL_SetWindowMinimumSize(window, MinWidth, MinHeight);
        // Makes Present wait for vertical sync. It acts on the current context, which creating the
        // context has just made this one.
        SDL_GL_SetSwapInterval(1);
        Measure();
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    /// <summary>
    /// A display scale of 1.5 gives 144.
    /// </summary>
    public float DotsPerInch => UsualDotsPerInch * SDL_GetWindowDisplayScale(window);
    public Rect SafeArea => new(0, 0, Width, Height);
    public string Clipboard { get => SDL_GetClipboardText() ?? ""; set => SDL_SetClipboardText(value); }

    internal SDL_Window* Native => window;

    internal double RefreshRate
    {
        get
        {
            // The mode can be missing or its rate 0; both give 60. DesktopHost.Run divides by this
            // value, so it must stay above zero.
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate;
        }
    }

    public void OpenAddress(string address)
    {
        if (!SDL_OpenURL(address))
            EngineLog.Warning($"The address {address} could not be opened: {SDL_GetError()}");
    }

    /// <summary>Asks the desktop for another size, which it may refuse.</summary>
    public void Resize(int width, int height)
    {
        SDL_SetWindowSize(window, width, height);
        // Waits a limited time for the desktop to act on the request. Width and Height follow at
        // the next PumpEvents.
        SDL_SyncWindow(window);
    }

    public void Dispose()
    {
        // Cursor and context go before the window, and SDL_Quit comes last because it ends every
        // SDL subsystem. For that reason the host disposes its other devices before the window.
        DestroyMouseCursor();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    internal static nint FindFunction(string name) => SDL_GL_GetProcAddress(name);

    internal void Present() => SDL_GL_SwapWindow(window);

    /// <summary>
    /// Dispose does not run for a constructor that throws, so SDL is shut down here. Callers have
    /// already put SDL_GetError into the reason by then, before quitting can lose it.
    /// </summary>
    static PlatformNotSupportedException Abandon(string reason)
    {
        SDL_Quit();
        return new(reason);
    }

    /// <summary>
    /// At least 1 each way, so that dividing by Width or Height never meets zero.
    /// </summary>
    void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
    }
}
