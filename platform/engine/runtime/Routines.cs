/*
 * Keeps the running routines in one shared list: Start adds a routine and advances it at once,
 * Resume advances those that are due and then drops the finished ones.
 */
using System.Collections;

namespace Halvrin.Tavrune.Engine.Runtime;

/// <summary>The routines under way, in the order in which they began.</summary>
static class Routines
{
    static readonly List<Routine> Running = [];

    public static Routine Start(Component host, IEnumerator steps)
    {
        var routine = new Routine(host, steps);
        if (!host.IsOnActiveObject)
        {
            EngineLog.Error($"A routine cannot start on '{host.Name}', which is inactive.", host);
            routine.Stop();
            return routine;
        }
        host.HasRoutines = true;
        Running.Add(routine);
        routine.Advance();
        return routine;
    }

    public static void StopAll(Component host)
    {
        host.HasRoutines = false;
        foreach (var routine in Running)
            if (routine.Host == host)
                routine.Stop();
    }

    public static void Resume(bool endOfFrame)
    {
        // The count is taken before the loop, so a routine started by one of these steps, which
        // Start has already advanced, waits for a later pass.
        for (int i = 0, count = Running.Count; i < count; i++)
            if (Running[i].IsDue(endOfFrame))
                Running[i].Advance();
        Running.RemoveAll(routine => routine.IsDone);
    }
}
