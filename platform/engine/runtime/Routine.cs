/*
 * A routine is a stack of enumerators of which only the top one runs. IsDue tells whether the
 * thing last yielded is over, and Advance then runs steps until one yields something to wait for
 * or the stack is empty. What is awaited, and since when, is kept in the routine, so a Wait can be
 * shared.
 */
using System.Collections;

namespace Halvrin.Tavrune.Engine.Runtime;

/// <summary>
/// Steps that resume across frames. A step yields null for the next frame, a <see cref="Wait"/>, a <see cref="Request"/>,
/// another routine, or further steps, which run in its place.
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> steps = [];
    object? awaited;
    int waitingSince;
    float dueTime;

    internal Routine(Component host, IEnumerator first)
    {
        Host = host;
        steps.Push(first);
    }

    public bool IsDone { get; private set; }

    internal Component Host { get; }

    /// <summary>
    /// Takes effect between steps: a step that stops its own routine still runs on to its next
    /// yield.
    /// </summary>
    public void Stop() => IsDone = true;

    internal bool IsDue(bool endOfFrame)
    {
        // A frame asks twice, and only the EndOfFrame instance belongs to the second pass.
        if (IsDone || endOfFrame != (awaited == Wait.EndOfFrame))
            return false;
        var isLaterFrame = Time.FrameCount > waitingSince;
        // The order matters, as a Wait with a condition would also match the timed case. Even
        // Seconds(0) waits for a later frame, whereas EndOfFrame can end in the frame that yielded
        // it.
        return awaited switch
        {
            Wait { Condition: { } condition } => Holds(condition),
            Wait wait => endOfFrame || isLaterFrame && wait.Now >= dueTime,
            Request request => request.IsDone,
            Routine other => other.IsDone,
            _ => isLaterFrame,
        };
    }

    internal void Advance()
    {
        try
        {
            // Nested steps begin, and their parent goes on after them, without losing a frame.
            while (!IsDone && !StepToWait())
                IsDone |= steps.Count == 0;
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    bool StepToWait()
    {
        var current = steps.Peek();
        if (!current.MoveNext())
        {
            steps.Pop();
            return false;
        }
        if (current.Current is IEnumerator nested)
        {
            steps.Push(nested);
            return false;
        }
        awaited = current.Current;
        waitingSince = Time.FrameCount;
        // Two seconds yielded at 10 are due at 12, on the clock that IsDue will read again.
        dueTime = awaited is Wait wait ? wait.Now + wait.Duration : 0;
        return true;
    }

    bool Holds(Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception exception)
        {
            // A throwing condition ends the routine here, so the exception does not reach the
            // caller of IsDue.
            Fail(exception);
            return false;
        }
    }

    void Fail(Exception exception)
    {
        Stop();
        EngineLog.Exception(exception, Host);
    }
}

/// <summary>Something for a routine to wait for. It holds no progress, so one can be yielded again and again.</summary>
public sealed class Wait
{
    bool isReal;

    Wait() { }

    public static Wait EndOfFrame { get; } = new();

    internal float Duration { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal float Now => isReal ? Time.Unscaled : Time.Game;

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, isReal = true };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}
