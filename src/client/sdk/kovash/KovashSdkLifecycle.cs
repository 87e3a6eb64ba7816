using System.Collections;

namespace Halvrin.Tavrune.Client.Sdk.Kovash;

/// <summary>Shows the floating button again after the application returns to the foreground.</summary>
sealed class KovashSdkLifecycle : Component
{
    const float DelaySeconds = 1;

    static KovashSdkImpl_Android Bridge => KovashSdkImpl_Android.Instance;

    protected override void OnFocus(bool hasFocus) => Reschedule(hasFocus);

    protected override void OnPause(bool isPaused) => Reschedule(!isPaused);

    static IEnumerator ShowSoon()
    {
        yield return Wait.RealSeconds(DelaySeconds);
        if (Bridge._floatViewEnabled)
            Bridge.ShowFloatView(null, null);
    }

    // Focus and resume usually come together; starting over makes them one.
    void Reschedule(bool isBack)
    {
        if (!isBack || !Bridge._floatViewEnabled)
            return;
        StopRoutines();
        StartRoutine(ShowSoon());
    }
}
