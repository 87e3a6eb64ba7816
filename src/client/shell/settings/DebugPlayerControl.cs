namespace Halvrin.Tavrune.Client.Shell.Settings;

/// <summary>Time controls for a developer to bind buttons to.</summary>
public sealed class DebugPlayerControl : Component
{
    const float StepScale = 0.04f;

    public void Pause() => Time.Scale = 0;

    public void Step() => Time.Scale = StepScale;

    public void Play() => Time.Scale = 1;
}
