namespace Halvrin.Tavrune.Foundation.Threading;

/// <summary>How work crosses to the main thread and away from it.</summary>
public static class ActionAsyncer
{
    /// <summary>The handle of one <see cref="CallAsync"/>.</summary>
    public class AsyncInfo(Action<AsyncInfo> action, Action? completeAction)
    {
        public Action<AsyncInfo> Action => action;

        public Action? CompleteAction => completeAction;

        /// <summary>Null when the work ran on the calling thread.</summary>
        public Task? Result { get; internal set; }

        /// <summary>For the caller's own use.</summary>
        public object? Data { get; set; }
    }

    /// <summary>From any thread: runs the action one or two frames later, in the order of posting.</summary>
    public static void CallInMainThread(Action? action) => AppMain.ActionAsync.AddAction(action);

    /// <summary>Runs the work on a pool thread, then its completion on the main thread. A failure is logged instead.</summary>
    /// <param name="syncDebug">Runs both at once, on the calling thread.</param>
    public static AsyncInfo CallAsync(Action<AsyncInfo> action, Action? completeAction, bool syncDebug = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        var info = new AsyncInfo(action, completeAction);
        if (syncDebug)
        {
            action(info);
            completeAction?.Invoke();
        }
        else
            info.Result = Task.Run(() => Work(info));
        return info;
    }

    static void Work(AsyncInfo info)
    {
        try
        {
            info.Action(info);
            CallInMainThread(info.CompleteAction);
        }
        catch (Exception exception)
        {
            CallInMainThread(() => EngineLog.Exception(exception));
        }
    }
}
