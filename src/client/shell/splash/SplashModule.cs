namespace Halvrin.Tavrune.Client.Shell.Splash;

/// <summary>How the start-up reports its progress and its problems to the player.</summary>
public static class SplashModule
{
    public static long curProgress { get; private set; }

    /// <summary>Setting it starts a new phase, at progress 0.</summary>
    public static long totalProgress
    {
        get;
        set => (field, curProgress) = (Math.Max(value, 1), 0);
    }

    /// <param name="content">Without one, the text that is shown stays.</param>
    public static void FireLoadProgressEvent(long delta, string? content = null)
    {
        curProgress += delta;
        GameEntry.Event.FireNow(null, LoadProgressEventArgs.Acquire().Fill(curProgress, totalProgress, content));
    }

    public static void ShowAlert(string content, Action? onClose) => SplashScreen.Instance.AlertPanel?.Show(content, onClose);

    /// <summary>Hides the alert without running its action.</summary>
    public static void CloseAlert() => SplashScreen.Instance.AlertPanel?.Close();

    /// <summary>Says why the game cannot start, and quits once the player has read it.</summary>
    public static void Abort(string reason)
    {
        if (SplashScreen.Instance.AlertPanel is null)
            GameEntry.Base.Quit();
        else
            ShowAlert($"The game cannot start. {reason}", GameEntry.Base.Quit);
    }

    internal static void BeginPhase(string content)
    {
        totalProgress = 1;
        FireLoadProgressEvent(0, content);
    }
}
