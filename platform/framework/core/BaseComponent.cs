using Halvrin.Tavrune.Framework.Settings;

namespace Halvrin.Tavrune.Framework.Core;

/// <summary>Ticks the framework's modules and holds the application's switches.</summary>
public sealed class BaseComponent : FrameworkComponent
{
    /// <summary>A developer's build: the rules tick on the main thread, and their messages are logged.</summary>
    public bool m_DevMode { get; set; }

    /// <summary>Scripts and tables are read from plain files in the data folder instead of from bundles.</summary>
    public bool m_ForceLocalFileMode { get; set; }

    /// <summary>Assets come from their sources, so there are no bundles to check or update.</summary>
    public bool EditorResourceMode { get; set; }

    /// <summary>The language to keep in <see cref="EditorResourceMode"/>.</summary>
    public Language EditorLanguage { get; set; }

    /// <summary>Frames a second. This sets the engine's target, so both always agree.</summary>
    public int m_FrameRate
    {
        get;
        set => Time.TargetFrameRate = field = value;
    } = 60;

    public float GameSpeed
    {
        get => Time.Scale;
        set => Time.Scale = value;
    }

    public string GameVersion => Application.Version;

    public int InternalGameVersion { get; set; }

    public void ResetGameSpeed() => GameSpeed = 1;

    /// <summary>Ends the application after this frame; the modules shut down as it ends.</summary>
    public void Quit() => Application.Quit();

    protected override void OnCreate()
    {
        base.OnCreate();
        Time.TargetFrameRate = m_FrameRate;
    }

    protected override void OnUpdate() => FrameworkRegistry.Update(Time.Delta, Time.UnscaledDelta);

    // Before anything is destroyed, so that procedures, forms and entities can still close in good order.
    protected override void OnQuit() => FrameworkRegistry.ShutDownModules();

    protected override void OnDestroy()
    {
        FrameworkRegistry.ShutDownModules();
        base.OnDestroy();
    }
}
