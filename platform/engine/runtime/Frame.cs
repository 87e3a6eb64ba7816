using System.Collections.Concurrent;

namespace Halvrin.Tavrune.Engine.Runtime;

/// <summary>The points of a frame at which systems outside the core do their work, in order.</summary>
public enum FrameStage
{
    /// <summary>After input is read and new components are started, before any update.</summary>
    InputEvents,

    /// <summary>After the updates and routines, before the animators.</summary>
    Tweens,

    /// <summary>After the late updates.</summary>
    Deformation,

    /// <summary>After deferred destruction.</summary>
    Layout,
    Graphics,
    LatePreRender,
    Clipping,

    /// <summary>The last moment before the cameras draw.</summary>
    Cameras,
}

/// <summary>The order of a frame.</summary>
public static class Frame
{
    static readonly Action?[] Hooks = new Action?[Enum.GetValues<FrameStage>().Length];
    static readonly ConcurrentQueue<Action> Posted = [];

    /// <summary>Runs the action in every frame of this and any later host.</summary>
    public static void Hook(FrameStage stage, Action action) => Hooks[(int)stage] += action;

    public static void Unhook(FrameStage stage, Action action) => Hooks[(int)stage] -= action;

    /// <summary>From any thread: runs the action on the main thread at the start of the next frame.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    internal static void Run()
    {
        for (var due = Posted.Count; due > 0 && Posted.TryDequeue(out var action); due--)
            EngineLog.Guard(action);
        Scheduler.StartWaiting();
        Run(FrameStage.InputEvents);

        Time.RunPhysicsSteps();
        Scheduler.Run(Callback.Update);
        Routines.Resume(endOfFrame: false);
        Run(FrameStage.Tweens);
        Scheduler.Run(Callback.Animate);
        Scheduler.Run(Callback.LateUpdate);
        Run(FrameStage.Deformation);
        Graveyard.DestroyDue();

        for (var stage = FrameStage.Layout; stage <= FrameStage.Cameras; stage++)
            Run(stage);
        EngineLog.Guard(Drawing.DrawFrame);
        Scheduler.Run(Callback.Rendered);

        Routines.Resume(endOfFrame: true);
        Scheduler.Run(Callback.EndOfFrame);
        Graveyard.DestroyDue();
    }

    internal static void DropPosted() => Posted.Clear();

    static void Run(FrameStage stage)
    {
        foreach (var hook in Delegate.EnumerateInvocationList(Hooks[(int)stage]))
            EngineLog.Guard(hook);
    }
}
