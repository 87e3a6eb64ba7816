using Halvrin.Tavrune.Engine.Headless;

namespace Halvrin.Tavrune.Desktop.Tests;

/// <summary>A real window of 400 x 200 pixels on a stepped clock. A test fails on any error line.</summary>
public abstract class WindowTest : IDisposable
{
    const float Tolerance = 0.03f;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    readonly SteppedClock clock = new();
    readonly List<string> errors = [];
    ImageTexture? picture;
    int templates;

    protected WindowTest()
    {
        Host = OpenWindow(new(folder.FullName, folder.FullName), 400, 200, clock);
        EngineLog.Logged += NoteError;
        Files.Add("Assets/block.png", ImageTexture.Filled(Color.White, 100, 100).EncodePng());
    }

    protected DesktopHost Host { get; }

    /// <summary>Opens a window, or fails with the reason that the host printed.</summary>
    /// <remarks>
    /// A virtual display shared with many other test processes now and then refuses a client, so it is asked thrice.
    /// </remarks>
    internal static DesktopHost OpenWindow(Storage storage, int width, int height, IClock clock, string title = "Test")
    {
        var (reason, usual) = (new StringWriter(), Console.Error);
        Console.SetError(reason);
        try
        {
            for (var attempt = 1; ; attempt++)
            {
                if (DesktopHost.Open(title, storage, width, height, clock) is { } host)
                    return host;
                if (attempt == 3)
                    throw new InvalidOperationException($"These tests need a display, which ./test supplies: {reason}");
                Thread.Sleep(500);
            }
        }
        finally
        {
            Console.SetError(usual);
        }
    }

    protected MemoryAssets Files { get; } = AssetLibrary.Mount(new MemoryAssets());

    public void Dispose()
    {
        Host.Dispose();
        EngineLog.Logged -= NoteError;
        folder.Delete(recursive: true);
        Assert.Empty(errors);
        GC.SuppressFinalize(this);
    }

    protected SceneObject Spawn(string json)
    {
        var name = $"Assets/Thing{templates++}.prefab";
        Files.Add(name, json).Check(name);
        return Files.Load<SceneObject>(name)!.Instantiate();
    }

    /// <summary>Runs a frame of the given length and keeps its pixels.</summary>
    protected ImageTexture Draw(double seconds = 1 / 60.0)
    {
        clock.Advance(seconds);
        return picture = Host.Capture();
    }

    protected void DrawUntil(Func<bool> condition)
    {
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames < 2000, "The window never got there.");
            Draw();
            Thread.Sleep(1);
        }
    }

    protected void AssertPixel(int x, int y, string expected)
    {
        Color.TryParse(expected, out var color);
        var actual = picture!.PixelAt(x, y);
        Assert.True(
            (((Color)actual).ToVector() - color.ToVector()).Length() < Tolerance, $"({x}, {y}) is {actual}, not {expected}.");
    }

    void NoteError(LogLine line)
    {
        if (line.IsFailure)
            errors.Add(line.ToString());
    }
}
