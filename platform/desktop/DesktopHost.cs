using Halvrin.Tavrune.Desktop.Graphics;
using Halvrin.Tavrune.Engine.Rendering;

namespace Halvrin.Tavrune.Desktop;

/// <summary>Runs the engine in a window, with the log on the console.</summary>
public sealed class DesktopHost : Host
{
    readonly SystemClock realClock = new();

    DesktopHost(SdlWindow window, Storage storage, IClock? clock)
    {
        (Window, Storage, Clock) = (window, storage, clock ?? realClock);
        Graphics = new(window);
        Audio = SdlAudio.TryOpen() ?? (IAudioOutput)new SilentAudio();
        Media = new SdlMedia(window);
        EngineLog.Logged += Print;
    }

    public override IClock Clock { get; }
    public override SdlWindow Window { get; }
    public override GlGraphics Graphics { get; }
    public override IAudioOutput Audio { get; }
    public override Storage Storage { get; }
    public override SdlMedia Media { get; }

    /// <summary>Null, with one line on standard error, when there is no display or no OpenGL 3.3.</summary>
    /// <param name="clock">Takes the place of real time.</param>
    public static DesktopHost? Open(string title, Storage storage, int width = 1334, int height = 750, IClock? clock = null)
    {
        NativeHeap.ReturnLargeBlocks();
        try
        {
            return new(new(title, width, height), storage, clock);
        }
        catch (PlatformNotSupportedException exception)
        {
            Console.Error.WriteLine($"{title} cannot start: {exception.Message}");
            return null;
        }
    }

    /// <summary>The folder for one program's writable files: under $XDG_DATA_HOME, by default ~/.local/share.</summary>
    public static string UserFolder(string program) => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        program);

    /// <summary>Puts a picture in the window at once, stretched over it, for the time before the first frame.</summary>
    public void ShowPicture(Texture picture)
    {
        Drawing.Blit(picture, null);
        Present();
    }

    /// <summary>Runs frames until the window is closed or the program quits.</summary>
    public void Run()
    {
        var due = realClock.Seconds;
        while (!Application.IsQuitting)
        {
            Step();
            // Vertical sync normally sets the pace, but a hidden window or a virtual display has none.
            due = Math.Max(due + 1 / (Time.TargetFrameRate > 0 ? Time.TargetFrameRate : Window.RefreshRate), realClock.Seconds);
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(due - realClock.Seconds, 0)));
        }
    }

    public void Step()
    {
        RunFrame();
        Present();
    }

    /// <summary>Runs one frame and returns the pixels that it puts in the window.</summary>
    public ImageTexture Capture()
    {
        RunFrame();
        var pixels = Drawing.ReadPixels();
        Present();
        return pixels;
    }

    protected override void ReturnFreeMemory() => NativeHeap.Trim();

    protected override void CloseDevices()
    {
        EngineLog.Logged -= Print;
        (Audio as IDisposable)?.Dispose();
        Media.Dispose();
        Graphics.Dispose();
        Window.Dispose();
    }

    static void Print(LogLine line) => (line.Kind == LogKind.Info ? Console.Out : Console.Error).WriteLine(line);

    void Present()
    {
        Graphics.BeforeShowing();
        Window.Present();
        Graphics.AfterShowing();
        Graphics.FreeAbandoned();
    }
}
