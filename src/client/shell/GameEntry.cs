/*
 * Sets the process up and turns window callbacks into events and script notices. OnCreate fixes
 * the culture, the log filter and the asset loader; OnStart then gathers the components before it
 * installs the procedures, which are handed one of them. From then on OnUpdate fires an event for
 * a released key, while the focus and pause callbacks both end in OnActivityChanged, which drives
 * the sound and tells the Lua side.
 */
using System.Globalization;

namespace Halvrin.Tavrune.Client.Shell;

/// <summary>The application's entry point. It prepares the process and holds every component that the client reaches for.</summary>
public sealed partial class GameEntry : Component
{
    const string ActiveNotice = "SilentDownloadQueue.OnApplicationActive";

    static readonly Key[] ReportedKeys = [Key.Escape, Key.F1];

    /// <summary>
    /// Null until the first notice, so the first activity callback differs from both true and false
    /// and gets through.
    /// </summary>
    bool? _lastNotifiedAppActive;

    public bool Focus { get; private set; } = true;

    public bool Pause { get; private set; }

    /// <summary>Other components read the static properties when they start.</summary>
    protected override int StartOrder => int.MinValue;

    protected override void OnCreate()
    {
        // A fixed culture keeps parsing independent of the device's language: PlayerModule reads
        // table dates with CurrentCulture, and the slash in its format stands for the culture's
        // date separator.
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.GetCultureInfo("en-US");
        EngineLog.Filter = Application.IsDebugBuild ? LogKind.Info : LogKind.Error;
        SystemInfoU.ToLogString();
        DebuggerComponent.LogSink = DefaultLogWriter.Instance;
        FrameworkRegistry.AssetLoader = Resource = new ResourceAdaptor();
    }

    protected override void OnStart()
    {
        CollectFrameworkComponents();
        CollectGameComponents();
        GameProcedures.Install(Procedure);
    }

    protected override void OnUpdate()
    {
        foreach (var key in ReportedKeys)
        {
            if (Engine.Inputs.Input.WasReleased(key))
                Event.Fire(this, UserInputKeyEventArgs.Acquire().Fill((int)key));
        }
    }

    protected override void OnFocus(bool hasFocus)
    {
        Focus = hasFocus;
        OnActivityChanged();
    }

    protected override void OnPause(bool isPaused)
    {
        Pause = isPaused;
        OnActivityChanged();
    }

    void OnActivityChanged()
    {
        var isActive = Focus && !Pause;
        if (isActive)
            Sound?.ResumeAll();
        else
            Sound?.PauseAll();

        // Losing focus and then being paused gives two callbacks but one inactive state; the sound
        // call repeats, the script hears of it once.
        if (_lastNotifiedAppActive == isActive)
            return;
        _lastNotifiedAppActive = isActive;
        if (Lua is not { HasState: true })
            return;
        try
        {
            Lua.CallLuaFunction(ActiveNotice, isActive);
        }
        catch (LuaException failure)
        {
            EngineLog.Warning($"{ActiveNotice} failed: {failure.Message}");
        }
    }
}
