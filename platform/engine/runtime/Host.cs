using System.Globalization;

namespace Halvrin.Tavrune.Engine.Runtime;

/// <summary>Runs the engine on a set of devices. The engine's state is process-wide, so there is one host at a time.</summary>
public abstract class Host : IDisposable
{
    static Host? current;
    readonly int mainThread = Environment.CurrentManagedThreadId;

    protected Host()
    {
        if (current is not null)
            throw new InvalidOperationException("Another host is still running.");
        current = this;
    }

    public static Host Current => current ?? throw new InvalidOperationException("No host is running.");
    public static bool IsRunning => current is not null;

    /// <summary>Raised when all objects are destroyed and the devices still work: the moment to clear static state.</summary>
    public static event Action? Stopping;

    public abstract IClock Clock { get; }
    public abstract IWindow Window { get; }
    public abstract IGraphicsDevice Graphics { get; }
    public abstract IAudioOutput Audio { get; }
    public abstract Storage Storage { get; }
    public abstract IMediaDevice Media { get; }
    public CultureInfo Language { get; init; } = CultureInfo.InstalledUICulture;
    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThread;

    public void Dispose()
    {
        if (current != this)
            return;
        Application.Quit();
        World.Broadcast(component => component.Call(Callback.Quit));
        World.Clear();
        foreach (var handler in Delegate.EnumerateInvocationList(Stopping))
            EngineLog.Guard(handler);
        StoredSettings.Close();
        ResetCore();
        current = null;
        CloseDevices();
        GC.SuppressFinalize(this);
    }

    protected void RunFrame()
    {
        Time.BeginFrame(Clock.Seconds);
        Window.PumpEvents();
        Input.BeginFrame();
        Audio.Advance(Time.UnscaledDelta);
        Frame.Run();
    }

    protected abstract void CloseDevices();

    /// <summary>Hands the memory that native code has freed back to the system, where the devices' libraries keep it.</summary>
    protected internal virtual void ReturnFreeMemory() { }

    static void ResetCore()
    {
        AssetLibrary.UnloadAll();
        Shader.Globals.Clear();
        Graveyard.Clear();
        Scheduler.Clear();
        Frame.DropPosted();
        Input.Reset();
        Time.Reset();
        Application.Reset();
        EngineLog.Filter = LogKind.Info;
    }
}
